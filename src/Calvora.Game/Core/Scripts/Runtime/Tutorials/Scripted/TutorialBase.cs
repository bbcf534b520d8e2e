/*
 * Teaches the first controls in a fixed order: waking up, walking, taking the statuette, leaving
 * by the door. Each lesson shows its banner and control, then waits for a state that the player
 * brings about. The inherited Start runs Perform and then Exit, or only SetFinalState when the
 * tutorial is already done.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Tutorials.Scripted;

/// <summary>In the bedroom: waking up, walking, picking something up and using a door.</summary>
public sealed class TutorialBase(TutorialState state) : AbstractTutorial(TutorialType.Base, state)
{
    public override void SetFinalState()
    {
        HUDJoystick.Show();
        Components.HUDInteractionButton.Show();
        Components.RoomPlayerDoor.IsDisabled = false;
        // Without a statuette there is no wake-up to switch off either, so the method ends here.
        if (Components.Statuette is not { } statuette) return;

        if (statuette.State.State != Item.ItemState.Picked) statuette.InstantPickForPlayer();
        Components.TutorialWakeUpController.Entity.SetActive(false);
    }

    /// <summary>Also called when the scene ends half-way, so it leaves nothing shut.</summary>
    public override void Exit()
    {
        base.Exit();
        Components.RoomPlayerDoor.IsDisabled = false;
        // Only a locked statuette is unlocked; after a full run it has been picked up, and is left
        // alone.
        if (Components.Statuette?.State is { State: Item.ItemState.Locked } statuette) statuette.Unlock();
    }

    protected override async Task Perform()
    {
        Components.HUDInteractionButton.Hide();
        HUDJoystick.Hide();
        // The player is held through both lines and the wake-up, and is free again before the
        // walking lesson.
        await Hold(async () =>
        {
            await Say(TutorialState.FirstDialogue);
            await Components.TutorialWakeUpController.Play();
            await Say(TutorialState.MoveDialogue);
        });
        await TeachWalking();
        await TeachPickingUp(Components.Statuette!.State);
        await TeachDoors();
    }

    private async Task TeachWalking()
    {
        // The flags stay set, so the directions may come in either order: X at -1, then 0, then 1
        // ends the wait.
        var (hasMovedLeft, hasMovedRight) = (false, false);
        var controls = new PlayerInput(Owner);
        controls.Player.Move.Performed += input =>
        {
            hasMovedLeft |= input.Value.X < 0;
            hasMovedRight |= input.Value.X > 0;
        };
        controls.Enable();
        ShowBanner(TutorialState.MoveInstruction);
        HUDJoystick.Show();
        HUDJoystick.ShowTutorial();
        await Await(TutorialCue.Walk, () => hasMovedLeft && hasMovedRight);
        controls.Disable();
        HUDJoystick.HideTutorial();
        await WaitUnscaled(1);
        CloseBanner();
    }

    private async Task TeachPickingUp(Item statuette)
    {
        await Say(TutorialState.InteractionDialogue);
        ShowBanner(TutorialState.InteractionInstruction);
        // Unlocked only after the guide's line has been read, so that a locked statuette is not
        // taken before the banner asks for it.
        statuette.Unlock();
        Components.HUDInteractionButton.Show();
        Components.HUDInteractionButton.ShowTutorial();
        await Await(TutorialCue.TakeStatuette, () => InventoryData.Shared.Has(statuette));
        Components.HUDInteractionButton.HideTutorial();
        await WaitUnscaled(1);
        CloseBanner();
        await WaitUnscaled(1);
    }

    private async Task TeachDoors()
    {
        var hasLeft = false;
        await Say(TutorialState.InteractionDoorDialogue);
        Components.RoomPlayerDoor.IsDisabled = false;
        ShowBanner(TutorialState.InteractionDoorInstruction);
        // Subscribed before the wait begins; any teleport from here on counts as having used the
        // door.
        Player.Instance.OnTeleport += (_, _) => hasLeft = true;
        await Await(TutorialCue.UseDoor, () => hasLeft);
        CloseBanner();
        // Held, or a second press would go straight back through the door.
        await Hold(() => Wait(1));
        // Not awaited, so Perform ends and Exit marks the tutorial done while this line may still
        // be open.
        Say(TutorialState.InteractionDoorAfterInstruction).FireAndForget();
    }
}
