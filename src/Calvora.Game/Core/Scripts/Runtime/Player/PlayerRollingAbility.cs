using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Players;

/// <summary>A short dash the way the player faces, followed by a cool-off.</summary>
public sealed class PlayerRollingAbility : Component
{
    // Seconds of game time.
    private const float HandsFullTime = 2.4f;

    [Authored] private CharacterMotor _motor = null!;
    [Authored] private CharacterAnimation _animation = null!;

    /// <summary>The factor of the motor's speed over the roll's time, from 0 to 1.</summary>
    [Authored] private Curve _velocity = null!;

    [Authored] private float _coolOff;
    [Authored] private Feedback? _feedback;

    /// <summary>Said over the hero when a roll is refused for a full hand, so that a press is never met by nothing.</summary>
    [Authored] private DialogueBubble? _bubble;

    [Authored] private LocalizedString? _handsFullLine;

    private float _tx = float.PositiveInfinity;
    private Vector2 _direction;

    public event EventHandler? Rolling;

    [Authored] public float Duration { get; private set; }

    public bool IsActive => _tx < Duration;
    public bool IsCooledOff => _tx >= Duration + _coolOff;

    /// <summary>
    /// Does nothing before the cool-off is over, or with an item in hand, which the hero then says: what the item is for,
    /// when the step under way knows, since a child who pressed with it in hand meant to use it.
    /// </summary>
    public void Play()
    {
        var player = Player.Instance;
        if (!IsCooledOff) return;
        if (player.Stuff.HandSlot.GetItem() is { } held)
        {
            SayHandsFull(IHintsTheHand.For(held) ?? _handsFullLine);
            return;
        }

        _animation.Animator?.SetTrigger("Rolling");
        _direction = player.LookDirection == CharacterController.Direction.Right ? Vector2.UnitX : -Vector2.UnitX;
        _tx = 0;
        _feedback?.Play();
        Rolling?.Invoke(this, EventArgs.Empty);
    }

    private void SayHandsFull(LocalizedString? line)
    {
        if (_bubble is null || line is null || _bubble.IsVisible) return;
        _bubble.SetText(line.Value);
        _bubble.Show(false);
        _bubble.IncrementSorting();
        CancelCalls(HideBubble);
        After(HandsFullTime, HideBubble);
    }

    private void HideBubble() => _bubble?.Hide(false);

    protected override void OnLateUpdate()
    {
        bool wasActive = IsActive;
        if (wasActive) _motor.SetRelativeVelocity(_direction * _velocity.Evaluate(_tx / Duration), true);
        _tx += App.Clock.Delta;
        if (wasActive && !IsActive) _motor.SetRelativeVelocity(Player.Instance.CurrentInput, true);
    }
}
