/*
 * Turns events of the heaps, the motor, the fleeing indicator and the sprint zone into animator
 * state. Hits raise a counter that keeps the digging animation on until the last one has run its
 * time, or until the hero moves or a heap is cleared. The running style is separate: the fleeing
 * and slowed clips both go into the animator's Overrides, where the later one replaces the
 * earlier.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Makes the hero dig at every heap of the scene, flee once the cloud comes, and flag in the last sprint.</summary>
public sealed class EscapeRubbleCharachterAnimation : Component
{
    private const string Digging = "Digging";
    private const float DiggingTime = 1;

    [Authored] private Animator _playerAnimator = null!;
    [Authored] private CharacterMotor _playerMotor = null!;
    [Authored] private ClipOverrides _runFleeing = null!;
    [Authored] private ClipOverrides _runSlowed = null!;
    [Authored] private Deactivatable _fleeingStartsIndicator = null!;
    [Authored] private TriggerZone? _lastSprintZone;

    /// <summary>The hits whose animation is still running.</summary>
    private int _diggingQueue;

    public void ForceStopDigging()
    {
        if (_diggingQueue == 0) return;
        _diggingQueue = 0;
        _playerAnimator.SetBool(Digging, false);
    }

    public void UpdateFleeingRun()
    {
        // Only ever puts the fleeing run on; an indicator that is no longer activated leaves the
        // current clips in place.
        if (_fleeingStartsIndicator.IsActivated) _playerAnimator.Overrides = _runFleeing;
    }

    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the same heaps that OnStart subscribed to.
    /// </summary>
    private readonly List<RubbleBase> _heaps = [];

    protected override void OnCreate()
    {
        _fleeingStartsIndicator.Changed += OnFleeingChanged;
        _lastSprintZone?.Triggered += OnLastSprint;
    }

    protected override void OnStart()
    {
        _heaps.AddRange(App.Scenes.FindAll<RubbleBase>(includeInactive: true));
        foreach (var heap in _heaps)
        {
            heap.Hited += OnHit;
            heap.Cleared += OnHeapCleared;
        }

        _playerMotor.BeginMoving += OnPlayerMoving;
        // The indicator may already be activated, in which case no change would announce it.
        UpdateFleeingRun();
    }

    // Heaps, motor and zone may outlive this, and must not go on driving the hero's animator.
    protected override void OnDestroy()
    {
        _fleeingStartsIndicator.Changed -= OnFleeingChanged;
        _lastSprintZone?.Triggered -= OnLastSprint;
        foreach (var heap in _heaps)
        {
            heap.Hited -= OnHit;
            heap.Cleared -= OnHeapCleared;
        }

        _heaps.Clear();
        _playerMotor.BeginMoving -= OnPlayerMoving;
    }

    private void OnLastSprint(object? sender, EventArgs e) => _playerAnimator.Overrides = _runSlowed;

    private void OnHeapCleared(object? sender, EventArgs e) => ForceStopDigging();

    private void OnPlayerMoving(object? sender, EventArgs e) => ForceStopDigging();

    private void OnFleeingChanged(object? sender, EventArgs e) => UpdateFleeingRun();

    private void OnHit(object? sender, EventArgs e)
    {
        // Overlapping hits extend the digging: with hits at 0 and 0.4 seconds the count is 2,
        // falls to 1 at 1 second, and the animation stops at 1.4. A delayed call that finds 0,
        // after a forced stop, does nothing.
        _diggingQueue++;
        _playerAnimator.SetBool(Digging, true);
        After(DiggingTime, () =>
        {
            if (_diggingQueue == 1) ForceStopDigging();
            else if (_diggingQueue > 0) _diggingQueue--;
        });
    }
}
