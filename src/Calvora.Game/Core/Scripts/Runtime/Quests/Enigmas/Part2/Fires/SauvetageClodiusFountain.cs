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
    /// With the amphora in hand the fountain comes before anything else at hand: a child who fills it and presses
    /// again, having stepped past the spout, means the fountain, not the basket lying beyond it.
    /// </summary>
    public override bool Awaits(Item held) => CanInteract && SauvetageClodiusTask.RunningAmphora?.Item == held;

    public override void HandleInteraction(Player caller)
    {
        var amphora = SauvetageClodiusTask.Amphora;
        if (caller.Stuff.HandSlot.GetItem() != amphora.Item)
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
}
