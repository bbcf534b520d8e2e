/*
 * Checks the same room on two dates: nothing on an ordinary day, then, after a reload with the
 * clock set to the surprise date, a question that leads to the hen's game.
 */
using Calvora.Engine.Physics;
using Calvora.Tools.Piloting;
using HiddenScene;

namespace Calvora.Tools.Routes;

/// <summary>Visits the furnace room on the Feast of Ovens, flies the hen, and leaves through the menu.</summary>
public sealed class SurpriseRoute : Route
{
    private const string Room = "thermes-heating-chamber";

    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.AfterTheOmen(Room));

    public override void Play(Pilot pilot)
    {
        pilot.Settle();
        pilot.Expect(pilot.App.Scenes.Find<FlyMemoryAnalyser>() is null, "nothing to happen on an ordinary day");

        pilot.Reload(pilot.Find<AppMetrics>().SurpriseDate.ToDateTime(new TimeOnly(16, 30)));
        pilot.ListenUntil("the hen's question", () => pilot.IsAsked);
        var hen = pilot.Find<FlyoutMain>().Entity;
        var perch = hen.WorldPosition.Y;
        pilot.Choose("v");
        pilot.PressInteract();
        pilot.Wait(1);
        // Exact equality is meant: until the first tap of the game, the hen may not fall at all.
        pilot.Expect(hen.WorldPosition.Y == perch, "the hen to hover until the game starts");

        for (var end = pilot.Elapsed + 20; pilot.Elapsed < end; pilot.Tick())
        {
            // Taps only when the hen is over half a unit below its perch and falling: from a perch
            // at 3, it taps at 2.4 going down but not going up.
            if (hen.WorldPosition.Y < perch - 0.5f && hen.Require<Body>().Velocity.Y < 0) pilot.PressInteract();
        }

        pilot.Expect(MathF.Abs(hen.WorldPosition.Y - perch) < 1.5f, "taps to keep the hen aloft");
        // Some pillars must exist, and more than eight would mean that old ones aren't being
        // removed.
        pilot.Expect(pilot.App.Scenes.FindAll<FlyoutPipe>().Count is > 0 and <= 8, "pillars to come and go");
        pilot.QuitToTitle();
    }
}
