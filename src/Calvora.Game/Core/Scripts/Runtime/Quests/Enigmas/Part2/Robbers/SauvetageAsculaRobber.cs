/*
 * Measures the distance to the player on each update and, once the band is active, the feared item
 * is not in the hand slot and the player is within the radius, runs the catch as one asynchronous
 * sequence: halt, speak, charge, strike. The catch reaches the quest through the shared
 * controller: OnSpotted at its start, where SauvetageAsculaTask locks inputs, stops the countdown
 * and disables the band, and OnCaught at its end, where that task restarts the rescue.
 */
using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>A wandering robber, who catches a player that comes near without the thing that he fears.</summary>
public sealed class SauvetageAsculaRobber : Component, ICheckable
{
    private const string AttackAnimation = "Battle/attack-01";
    private const float PauseTime = 1;
    private const float ChargeSpeed = 3;
    private const float StrikeDistance = 0.75f;
    private const float StrikeTime = 0.5f;

    [Authored] private float _radius;
    [Authored] private SauvetageAsculaRobbersController _controller = null!;
    [Authored] private DialogueBubble _dialogueBubble = null!;
    [Authored] private VirtualCamera _caughtCamera = null!;
    [Authored] private CharacterWanderBehaviour _behaviour = null!;
    [Authored] private CharacterNPCMotor _motor = null!;
    [Authored] private CharacterNPCAnimation _animation = null!;
    [Authored] private CharacterNPC _npc = null!;

    public Vector2 Position => Entity.WorldPosition;

    public void CheckPlayerPosition()
    {
        var player = Player.Instance;
        if (!_controller.IsActive || player.Stuff.HandSlot.GetItem() == _controller.AntiRobberItem) return;
        if (Vector2.Distance(player.Entity.WorldPosition, Position) <= _radius) CatchPlayer().FireAndForget();
    }

    public async Task CatchPlayer()
    {
        var player = Player.Instance.Entity;
        _behaviour.Enabled = false;
        // Raised before the first wait, so the task's handler has cleared IsActive by the next
        // update; otherwise every update in range would start another catch.
        _controller.OnSpotted();
        _animation.Unlock();
        _caughtCamera.CameraPriority = CameraController.PriorityHigh;
        _caughtCamera.Follow = Entity;
        _motor.Stop();
        _npc.LookAt(player.WorldPosition);
        HUDMain.LetterBox(true);
        await Wait(PauseTime);

        _dialogueBubble.SetText(_controller.CaughtDialogues.GetRandomItem().Value);
        _dialogueBubble.Show(instant: false);
        await Wait(PauseTime);

        _motor.Speed = ChargeSpeed;
        // The charge ends on the robber's own side of the player: from x = 5 towards a player at x
        // = 2, side is 1 and the goal is x = 2.75. Equal positions count as the right side.
        var side = Position.X >= player.WorldPosition.X ? 1 : -1;
        await _motor.GoToClosestPoint(player.WorldPosition + new Vector2(side * StrikeDistance, 0));
        _animation.LockAnimation(AttackAnimation, loop: true);
        await Wait(StrikeTime);
        _controller.OnCaught();
    }

    public void Check(Findings findings) =>
        Entity.GetInChildren<RigView>(includeInactive: true)?.Skeleton.Rig.CheckAnimation(AttackAnimation, findings);

    protected override void OnUpdate() => CheckPlayerPosition();

    private Task Wait(float seconds) => App.Timers.Wait(seconds, unscaled: false, Lifetime);
}
