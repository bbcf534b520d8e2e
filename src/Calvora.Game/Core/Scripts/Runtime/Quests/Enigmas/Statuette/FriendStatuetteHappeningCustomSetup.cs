using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.CustomScripts;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests.Enigmas.Decumanus;

/// <summary>
/// Has the friend come from the side that the player faces. Side 1 is the left; both sides place the same two
/// targets, so removing one side decides where the quest's next steps send him.
/// </summary>
public sealed class FriendStatuetteHappeningCustomSetup : QuestCustomScriptTrigger
{
    [Authored] private CharacterNPC _friend = null!;
    [Authored] private TargetPoint _happeningTargetPoint1 = null!;
    [Authored] private TargetPoint _happeningTargetPoint2 = null!;
    [Authored] private TargetPoint _startTargetPoint1 = null!;
    [Authored] private TargetPoint _startTargetPoint2 = null!;

    public TargetPoint[] LeftSide => [_startTargetPoint1, _happeningTargetPoint1];
    public TargetPoint[] RightSide => [_startTargetPoint2, _happeningTargetPoint2];

    public void Finish() => Script.Finish();

    protected override void OnStart()
    {
        base.OnStart();
        // A script that was finished while it was being started stays marked as started.
        if (Script is { IsTriggered: true, IsFinished: false }) Run();
    }

    protected override void Run()
    {
        _friend.Entity.SetActive(false);
        var behind = Player.Instance.LookDirection == CharacterController.Direction.Left ? RightSide : LeftSide;
        foreach (var point in behind)
        {
            // Destruction waits for the end of the frame, and the next lookup does not.
            point.Entity.SetActive(false);
            point.Entity.Destroy();
        }

        _friend.Entity.SetActive(true);
        _friend.TeleportToTarget();
        Finish();
    }
}
