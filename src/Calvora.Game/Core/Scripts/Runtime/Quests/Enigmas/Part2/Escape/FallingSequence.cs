/*
 * Ends the escape in two stages, each started by an event. Clearing the last heap disables the
 * meteor spawning; entering the trigger zone also disables the kill switch and rolling, moves the
 * cloud up if needed, and sets the flag by which OnUpdate drives the hero.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The end of the escape: the dangers are switched off, and the hero runs on with the cloud close behind.</summary>
public sealed class FallingSequence : Component
{
    [Authored] private Deactivatable _spawnMeteorDeactivatable = null!;
    [Authored] private Deactivatable _killDeactivatable = null!;
    [Authored] private RubbleBase _lastRubble = null!;
    [Authored] private Zone _triggerZone = null!;
    [Authored] private SplineFollower _cloudFollower = null!;
    [Authored] private OnPath _startCloudPoint = null!;
    [Authored] private PlayerRollingAbility _playerRollingAbility = null!;
    [Authored] private CharacterMotor _playerMotor = null!;
    private bool _playFallSequence;

    protected override void OnStart()
    {
        _triggerZone.EnterInZone += OnEndReached;
        _lastRubble.Cleared += OnLastHeapCleared;
    }

    protected override void OnUpdate()
    {
        // Set again at each update, so that the hero keeps running to the right; nothing here
        // clears the flag.
        if (_playFallSequence) _playerMotor.SetRelativeVelocity(Vector2.UnitX);
    }

    protected override void OnDestroy()
    {
        _triggerZone.EnterInZone -= OnEndReached;
        _lastRubble.Cleared -= OnLastHeapCleared;
    }

    private void OnLastHeapCleared(object? sender, EventArgs e) => _spawnMeteorDeactivatable.IsDisabled = true;

    private void OnEndReached(object? sender, EventArgs e)
    {
        _killDeactivatable.IsDisabled = true;
        // Repeated here because the zone can be entered without the last heap having been cleared.
        _spawnMeteorDeactivatable.IsDisabled = true;
        _playerRollingAbility.Enabled = false;
        _playFallSequence = true;
        // Moves the cloud forward only: with the start point at 0.8, a cloud at 0.6 jumps to it,
        // while one at 0.9 stays.
        if (_cloudFollower.Percent < _startCloudPoint.Percent) _cloudFollower.SetPercent(_startCloudPoint.Percent);
    }
}
