/*
 * Plays the temple game by dragging falling pieces onto zones, with Lay matching piece to zone by
 * sprite. Dabble lets one round expire and quits the next; Win makes a single error, then fills
 * the zones against the clock.
 */
using Calvora.Engine.Interface;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Secondary.Architecture;

namespace Calvora.Tools.Routes;

/// <summary>Runs out of time, leaves during the next countdown, then builds at a child's pace, erring once.</summary>
public sealed class TempleRoute() : PanelRoute<ArchitectureGame>("forum", "architect")
{
    private const float SecondsPerPiece = 3;

    public static ArchitectureZone[] Zones(Pilot pilot) =>
        [.. pilot.Find<ArchitectureGame>().Entity.AllInChildren<ArchitectureZone>()];

    /// <summary>Catches whichever piece is in view, and drops it on its own shadow or on another.</summary>
    public static void Lay(Pilot pilot, bool rightly = true)
    {
        var hoist = pilot.Shown("hoist");
        // Only a piece whose centre lies between 260 and 760 on screen counts, which leaves out
        // those too near either end of the fall.
        ArchitecturePiece? InView() => hoist.AllInChildren<ArchitecturePiece>()
            .FirstOrDefault(piece => Box.Of(piece.Entity).ScreenCenter.Y is > 260 and < 760);
        pilot.WaitUntil("a piece to fall", () => InView() is not null);

        var piece = InView()!;
        // Compares the sprites first and that result with the wish, so a false wish picks the
        // first zone whose sprite differs.
        var zone = Zones(pilot).First(zone => zone.CorrectSprite == piece.Sprite == rightly);
        pilot.Drag(Box.Of(piece.Entity).ScreenCenter, pilot.Reach(zone.Entity));
        pilot.Tick();
        pilot.Expect(zone.IsCorrect == rightly);
    }

    protected override void Dabble(Pilot pilot, ArchitectureGame game)
    {
        pilot.Click("start-building");
        pilot.Wait(1.5f);
        pilot.Shot("countdown");
        Lay(pilot);
        var restart = pilot.Find("start-building");
        // The start button becoming touchable again is the sign that time has run out.
        pilot.WaitUntil("the time to run out", () => pilot.TouchablePoint(restart) is not null, limit: 90);
        pilot.Wait(1);
        pilot.Shot("too late");
        pilot.Click(restart);
        // The piece laid in the lost round must be gone once a new one starts.
        pilot.Expect(!Zones(pilot).Any(zone => zone.IsCorrect));
    }

    protected override void Win(Pilot pilot, ArchitectureGame game)
    {
        pilot.Click("start-building");
        Lay(pilot, rightly: false);
        // One right piece per zone, so the misplaced piece above must not use up a turn.
        foreach (var _ in Zones(pilot))
        {
            pilot.Wait(SecondsPerPiece);
            Lay(pilot);
            pilot.Wait(0.4f);
            pilot.Shot("piece laid");
        }
    }
}
