using Calvora.Engine.Paths;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.World;

namespace Calvora.Tests.Game.World;

/// <summary>Every way up or down of every place of the game, taken as a child takes it: with a tap of the key.</summary>
public sealed class StairTapTests
{
    // Seconds held: a key pressed and let go between two frames, a quick tap, and one just short of a held key.
    private static readonly float[] Taps = [0, 0.05f, 0.3f];

    // World units along the floor from the fork's ring: on it, and a step either side, where its arrow still stands.
    private static readonly float[] Offsets = [0, -0.45f, 0.45f, -0.9f, 0.9f];

    private static readonly Dictionary<string, SavedGame> Places = new()
    {
        ["amphitheatre"] = SavedGame.AfterTheOmen("amphitheatre"),
        ["caupona"] = SavedGame.AfterTheOmen("caupona"),
        ["decumanus-maximus"] = SavedGame.AfterTheOmen("decumanus-maximus"),
        ["decumanus-maximus-eruption"] = SavedGame.DuringTheEruption("decumanus-maximus-eruption", "to-home", 0.95),
        ["domus"] = SavedGame.AfterTheOmen("domus"),
        ["forum"] = SavedGame.AfterTheOmen("forum"),
        ["meridionalis-regio"] = SavedGame.AfterTheOmen("meridionalis-regio"),
        // During the rescue of Mother, up the steps to her scarf.
        ["meridionalis-regio-eruption"] = SavedGame.DuringTheEruption("meridionalis-regio-eruption", "e2", 0.18),
        ["pistrinum"] = SavedGame.AfterTheOmen("pistrinum"),
        ["theatre"] = SavedGame.AfterTheOmen("theatre"),
        ["thermes"] = SavedGame.AfterTheOmen("thermes"),
    };

    public static TheoryData<string> Scenes() => new(Places.Keys);

    // A place with two paths or more may join them: each such place is walked below.
    [Fact]
    public void Every_place_whose_paths_may_meet_is_walked()
    {
        var content = TestApp.Options.Content;
        var joined = content.Ids("scenes", ".yaml")
            .Where(scene => content.ReadText($"scenes/{scene}.yaml").Split('\n')
                .Count(line => line.Contains("template: world/path") || line.Contains("template: world/slope-")) > 1);
        Assert.Empty(joined.Except(Places.Keys));
    }

    // Up at the foot of each flight, lane or aisle and down at its head, from on the fork's ring or a step either side
    // of it: the hero walks to it, takes it and goes on to its far end, or through the arch that ends it.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_tap_takes_every_way_up_or_down_to_its_far_end(string scene)
    {
        var missed = new List<string>();
        var ways = WaysOf(scene);
        Pilot? pilot = null;
        double startedAt = 0;
        try
        {
            foreach (var way in ways)
            {
                foreach (float offset in Offsets)
                {
                    foreach (float hold in Taps)
                    {
                        // A way through an arch leaves the place, and a rescue runs out of time: start afresh.
                        if (pilot is null || pilot.App.Scenes.Name != scene || !pilot.HasControl
                            || pilot.Elapsed > startedAt + 40)
                            (pilot, startedAt) = Restart(pilot, scene);
                        if (Tap(pilot, way, offset, hold) is { } miss) missed.Add(miss);
                    }
                }

                (pilot, startedAt) = Restart(pilot, scene);
            }
        }
        finally
        {
            pilot?.Dispose();
        }

        Assert.NotEmpty(ways);
        Assert.True(missed.Count == 0, string.Join("\n", missed));
    }

    // Walking to the foot of the baths' stairs, a child lets go of the arrow and taps up in one move, the hero still
    // sliding on: the tap takes the stairs, in that same step as a moment later.
    [Theory]
    [InlineData(-9.9f, 0)]
    [InlineData(-10.1f, 0)]
    [InlineData(-10.2f, 0)]
    [InlineData(-10.1f, 3)]
    public void A_tap_up_as_the_walking_key_is_let_go_takes_the_stairs(float letGoAt, int steps)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(Places["thermes"]);
        pilot.Settle();
        pilot.WalkTo(new Vector2(-7, 0));
        pilot.Wait(0.5f);
        pilot.Push(-Vector2.UnitX);
        pilot.WaitUntil("the foot of the stairs", () => pilot.Feet().X <= letGoAt);
        pilot.Push(Vector2.Zero);
        pilot.Tick(steps);
        var tappedAt = pilot.Feet();
        pilot.Push(Vector2.UnitY);
        pilot.Push(Vector2.Zero);
        pilot.Wait(3);
        Assert.True(pilot.Feet().Y > 3.9f, $"Tapped at {tappedAt}, the hero stood at {pilot.Feet()}.");
    }

    private static (Pilot Pilot, double StartedAt) Restart(Pilot? pilot, string scene)
    {
        pilot?.Dispose();
        pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(Places[scene]);
        pilot.Settle();
        return (pilot, pilot.Elapsed);
    }

    /// <summary>What went wrong with a tap from that far along the floor, if anything did.</summary>
    private static string? Tap(Pilot pilot, Way way, float offset, float hold)
    {
        var floor = way.FloorIn(pilot);
        try
        {
            pilot.WalkTo(new Spot(floor.Spline, Math.Clamp(floor.Percent + offset / floor.Spline.Length, 0, 1)));
        }
        catch (RouteFailure)
        {
            // That spot is shut off for now, or stands in an arch that leads away: nobody stands there.
            return null;
        }

        pilot.Wait(0.5f);
        // Someone may call out to a hero who stops there.
        pilot.Settle();
        var start = pilot.Feet();
        // A door's arrow nearer to the hero takes the push instead, as it should.
        bool isNearerADoor = pilot.App.Scenes.FindAll<Gate>().Exists(door => door.IsTakenBy(way.Key)
            && Vector2.Distance(door.Entity.WorldPosition, start) < Vector2.Distance(way.Node, start));
        // Let go on the way there, the hero may walk on past the fork, off the flight.
        bool isOffTheFork = Vector2.Distance(start, way.Node) > 1.2f;
        if (pilot.IsAsked || isNearerADoor || isOffTheFork) return null;

        pilot.Push(way.Key);
        if (hold > 0) pilot.Wait(hold);
        pilot.Push(Vector2.Zero);
        bool leftThrough = false, reached = false;
        pilot.WaitAtMost(6, () =>
        {
            leftThrough = pilot.Player.IsTeleporting || pilot.App.Scenes.Name != way.Scene;
            reached = !leftThrough && Vector2.Distance(pilot.Feet(), way.FarEnd) <= 0.2f
                && pilot.Player.Motor.Velocity == Vector2.Zero;
            return leftThrough || reached;
        });
        // An arch at the far end takes the hero on a moment later.
        if (reached) pilot.Wait(0.3f);
        return leftThrough || reached ? null : $"{way}, tapped {hold} s from {start}: stood at {pilot.Feet()}";
    }

    /// <summary>Each end of a path up or down where it meets a level one: the foot or the head, and the key that takes it.</summary>
    private static List<Way> WaysOf(string scene)
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options });
        pilot.StartFrom(Places[scene]);
        pilot.Settle();
        var ways = new List<Way>();
        foreach (var path in pilot.App.Scenes.FindAll<Spline>().Where(path => path.Joins))
        {
            if (path.Entity.Get<SplineSettings>() is { IsBait: true }) continue;
            foreach (var end in path.Connections.ToArray().Where(end => end.IsEndPoint))
            {
                var rise = end.FarEnd - end.Node.Position;
                if (!Bifurcations.IsUpOrDown(rise)) continue;
                if (end.Node.Connections.ToArray().FirstOrDefault(IsLevel) is not { } floor) continue;
                ways.Add(new Way(scene, path.Entity.Name, floor.Spline.Entity.Name, end.Node.Position, end.FarEnd,
                    rise.Y > 0 ? Vector2.UnitY : -Vector2.UnitY));
            }
        }

        return ways;
    }

    private static bool IsLevel(SplineConnection side) => Enum.GetValues<SplineDirection>()
        .Select(direction => side.Spline.Heading(side.Percent, direction))
        .Any(heading => heading != Vector2.Zero && !Bifurcations.IsUpOrDown(heading));

    private sealed record Way(string Scene, string Path, string Floor, Vector2 Node, Vector2 FarEnd, Vector2 Key)
    {
        public SplineConnection FloorIn(Pilot pilot)
        {
            var end = pilot.Find(Path).Require<Spline>().Connections.ToArray()
                .Single(end => Vector2.Distance(end.Node.Position, Node) < 0.01f);
            return end.Node.Connections.ToArray().First(side => side.Spline.Entity.Name == Floor);
        }

        public override string ToString() => $"{(Key.Y > 0 ? "up" : "down")} {Path} at {Node} from {Floor}";
    }
}
