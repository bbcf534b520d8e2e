using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tools.Routes;

/// <summary>Every way of getting about, from the bed to the river gate and back.</summary>
public sealed class WalkRoute : Route
{
    // The far end of each branch, in walking order; both flights of the upper pavement lie on the way.
    private static readonly Vector2[] Street =
        [new(4.84f, 0.3f), new(34.5f, 2.9f), new(48.5f, 2.9f), new(58.64f, 0.3f), new(96, 3.9f), new(100, 0)];

    public override void Start(Pilot pilot) => pilot.NewGame();

    public override void Play(Pilot pilot)
    {
        pilot.Settle();
        FeedTheDog(pilot);

        // The first quest asks questions, climbs to the terrace and has things carried to the shrine, in a cutscene.
        OpeningRoute.PlayGuardian(pilot);
        pilot.Talk("dromo");

        var purse = pilot.Sesters;
        pilot.Plunder(pilot.App.Scenes.FindAll<GoldAmphora>()
            .MinBy(amphora => Vector2.Distance(amphora.Entity.WorldPosition, pilot.Player.Entity.WorldPosition))!);
        pilot.Expect(pilot.Sesters > purse, "coins from the amphora");

        foreach (var spot in Street)
        {
            pilot.WalkTo(spot);
            pilot.Expect(Vector2.Distance(pilot.Player.Entity.WorldPosition, spot) < 0.4f, $"to stand at {spot}");
            pilot.Shot("street");
        }

        pilot.TravelTo("domus");
        pilot.WalkTo("bed");
    }

    private static void FeedTheDog(Pilot pilot)
    {
        var bowl = pilot.Asset<Item>("guardian/bowl");
        pilot.Use("kitchen-floor");
        pilot.Expect(pilot.Player.Stuff.HandSlot.GetItem() == bowl, "the bowl in hand");
        pilot.Shot("carrying");

        pilot.Use("dogs-place");
        pilot.Expect(pilot.Asset<DropZoneState>("guardian/dogs-place").Item == bowl, "the bowl before the dog");
        pilot.Expect(!pilot.Player.Stuff.HandSlot.HasItem(), "an empty hand");
        pilot.Shot("placed");
    }
}
