using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Fills the amphora. Its switch must be the fire rescue's, so that it serves only while that runs.</summary>
public sealed class SauvetageClodiusFountain : AbstractInteractable
{
    [Authored] private Feedback _refillFeedback = null!;
    [Authored] private Template _amphoraParticles = null!;

    /// <summary>
    /// World units from the spout within which an amphora lying on the ground is at hand: a child at the fountain
    /// with the amphora a step aside means to fill it, and a line that says where it lies reads as a refusal.
    /// </summary>
    [Authored] private float _amphoraReach;

    /// <summary>
    /// With the amphora in hand the fountain comes before anything else at hand: a child who fills it and presses
    /// again, having stepped past the spout, means the fountain, not the basket lying beyond it.
    /// </summary>
    public override bool Awaits(Item held) => CanInteract && SauvetageClodiusTask.RunningAmphora?.Item == held;

    public override void HandleInteraction(Player caller)
    {
        var amphora = SauvetageClodiusTask.Amphora;
        if (!SauvetageClodiusTask.InHand(caller) && !TakeUp(amphora.Item, caller))
        {
            SauvetageClodiusTask.CallOut("fountain.noitem");
            return;
        }
        // A press at the fountain is always answered: a child who cannot tell whether it worked presses again and again.
        bool wasFull = amphora.Shots == amphora.Capacity;
        amphora.Refill();
        _refillFeedback.Play();
        SauvetageClodiusAmphoraParticles.InstantiateIfNone(_amphoraParticles);
        if (wasFull)
        {
            SauvetageClodiusTask.CallOut("amphora.still-full");
            return;
        }
        SauvetageClodiusAmphoraParticles.ShowFilling();
        SauvetageClodiusTask.CallOut("amphora.full");
    }

    /// <summary>
    /// Puts the amphora in an empty hand, from the bag or from the ground at hand; false when it is neither. What else
    /// is held stays when the amphora is not the hero's: the basket is then the child's own wrong choice, which the
    /// refusal names.
    /// </summary>
    private bool TakeUp(Item amphora, Player caller)
    {
        if (caller.Stuff.HandSlot.HasItem()) return false;
        if (!caller.Inventory.Data.Has(amphora.Id, amphora.InventoryGroup))
        {
            if (PickableItem.Find(amphora.Id) is not { CanInteract: true } lying) return false;
            if (MathF.Abs(lying.Entity.WorldPosition.X - Entity.WorldPosition.X) > _amphoraReach) return false;
            lying.Pick(caller, animate: true);
        }

        caller.Stuff.HandSlot.SetItem(amphora);
        return true;
    }
}
