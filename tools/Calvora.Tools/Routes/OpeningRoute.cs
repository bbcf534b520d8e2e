using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tools.Routes;

/// <summary>From the title screen to the omen: the first two quests, and the tutorials that they bring.</summary>
public sealed class OpeningRoute : Route
{
    public override void Start(Pilot pilot) => pilot.NewGame();

    public override void Play(Pilot pilot)
    {
        pilot.Settle();
        PlayGuardian(pilot);
        PlayFriend(pilot);

        pilot.Talk("bell");
        pilot.Expect(pilot.HasHeard("omen.arrival") && pilot.IsAt("omen", "m1"), "the omen to have been heard");
        TutorialType[] taught = [TutorialType.Base, TutorialType.Quest, TutorialType.Sundial, TutorialType.Map];
        foreach (var kind in taught)
            pilot.Expect(pilot.Game.TutorialState.IsTutorialAlreadyDone(kind), $"the tutorial {kind} to be done");
    }

    public static void PlayGuardian(Pilot pilot)
    {
        pilot.Talk("mother");
        pilot.Talk("aristote");
        pilot.Select("soup");
        pilot.Shot("selected");
        pilot.Answer("soup");
        pilot.Talk("aristote");
        pilot.Answer("god");
        pilot.Answer("rain");
        pilot.Answer("flowers");

        pilot.Use("incense");
        pilot.Use("honey-cake");
        var bowl = pilot.Asset<Item>("guardian/bowl");
        // The dog may have been fed already, or the bowl taken, on the way here.
        if (pilot.Asset<DropZoneState>("guardian/kitchen-floor").Item == bowl) pilot.Use("kitchen-floor");
        var carried = pilot.Player.Stuff.HandSlot.GetItem() == bowl;
        pilot.Talk("gardener");
        pilot.Use("garland");
        pilot.Settle();
        pilot.Talk("offering-place");

        pilot.Talk("mother");
        pilot.Answer("receive");
        pilot.Expect(pilot.Sesters >= 10, "Mother's coins");
        // A load goes back to the last save, which may be from before the bowl was taken.
        if (carried && pilot.Reloads == 0)
            pilot.Expect(pilot.Player.Stuff.HandSlot.GetItem() == bowl, "the dog's bowl still in hand");
        else if (pilot.Asset<DropZoneState>("guardian/kitchen-floor").Item == bowl) pilot.Use("kitchen-floor");
        if (pilot.Player.Stuff.HandSlot.GetItem() == bowl) pilot.Use("dogs-place");
        pilot.Expect(!pilot.Player.Stuff.HandSlot.HasItem(), "the dog fed");
        pilot.TravelTo("decumanus-maximus");
        pilot.Settle();
        pilot.ExpectCompleted("guardian");
    }

    private static void PlayFriend(Pilot pilot)
    {
        pilot.Talk("dromo");
        pilot.Talk("dromo");
        pilot.Use("ball");
        pilot.Talk("dromo");
        // The race ends on reaching the fountain, running past Dromo without a word.
        pilot.WalkTo(pilot.Find("finish").WorldPosition + Vector2.UnitX * 3);
        pilot.Settle();
        pilot.Expect(pilot.HasHeard("friend.dry"), "the race to end on reaching the fountain");
        pilot.Talk("water-carrier");
        pilot.Talk("greengrocer");
        pilot.Talk("potter");
        pilot.Talk("spout");
        pilot.Talk("dromo");
        pilot.ExpectCompleted("friend");
    }
}
