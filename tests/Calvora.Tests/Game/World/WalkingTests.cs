using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Engine.Paths;
using Calvora.Engine.Platform;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.World;

public sealed class WalkingTests
{
    // Every kind of fork: spurs up and down, slopes from the middle and the end, a hairpin, three-way ends, a crossing.
    private const string Maze = """
        - { name: street, template: world/path, with: { points: [[0, 0], [15, 0], [30, 0]] } }
        - { name: doorstep, template: world/path, with: { points: [[4, 0], [4, 1]] } }
        - { name: cellar, template: world/path, with: { points: [[6, -3], [6, 0]] } }
        - { name: stairs, template: world/slope-up, with: { points: [[8, 0], [11, 2]] } }
        - { name: hairpin, template: world/slope-down, with: { points: [[8, 4], [11, 2]] } }
        - { name: terrace, template: world/path,
            with: { points: [[8, 4], [5, 4.4], [1, 4]], invert: true, smooth: true } }
        - { name: crossing, template: world/path, with: { points: [[15, -2], [15, 0], [15, 3]] } }
        - { name: ramp, template: world/slope-down, with: { points: [[18, 0], [22, -2]] } }
        - { name: quay, template: world/path, with: { points: [[20, -2], [28, -2]] } }
        - { name: pit, template: world/path, with: { points: [[30, -3], [30, 0]] } }
        - { name: beyond, template: world/path, with: { points: [[30, 0], [34, 0]] } }
        - { name: low-road, template: world/slope-down, with: { points: [[34, 0], [38, -2]] } }
        - { name: high-road, template: world/slope-up, with: { points: [[34, 0], [38, 2]] } }
        """;

    // A door up from the street, at 12, to a cellar below whose door leads back up.
    private const string DoorYard = TestTown.Road + """
        - { name: gate, template: world/door, at: [12, 0], with: { to: cellar } }
        - { name: cellar-floor, template: world/path, with: { points: [[0, -10], [20, -10]] } }
        - { name: cellar, template: world/door, at: [10, -10], with: { to: gate } }
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_path_of_a_maze_is_reached_from_every_other_without_a_jump(bool onPhone)
    {
        using var pilot = TestTown.Open(onPhone, Maze);
        var (last, longestStep) = (pilot.Feet(), 0f);
        pilot.Ticked += () => (last, longestStep) =
            (pilot.Feet(), MathF.Max(longestStep, Vector2.Distance(last, pilot.Feet())));

        var paths = pilot.App.Scenes.FindAll<Spline>();
        foreach (var goal in paths.SelectMany((from, i) => paths.Skip(i + 1).SelectMany(to => new[] { from, to })))
        {
            pilot.WalkTo(new Spot(goal, 0.7));
            Assert.Same(goal, pilot.Player.Motor.SplinePath);
            Assert.InRange(Vector2.Distance(pilot.Feet(), goal.Evaluate(0.7)), 0, 0.1f);
        }

        Assert.InRange(longestStep, 0, 0.13f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pilot_catches_someone_who_walks_about(bool onPhone)
    {
        using var pilot = TestTown.Open(onPhone, Maze + """

            - { name: a, template: world/point, at: [21, -2], with: { path: quay } }
            - { name: b, template: world/point, at: [28, -2] }
            - name: sentry
              template: world/townsperson
              with: { character: characters/clodius, role: roles/soldier }
              CharacterPatrolBehaviour: { autoStart: true, settings: { from: a, to: b } }
            """);
        pilot.Use("sentry");
        Assert.NotNull(pilot.Dialogue);
    }

    [Fact]
    public void Walking_on_passes_every_side_way_and_only_the_nearest_fork_is_marked()
    {
        using var pilot = TestTown.Open(Maze);
        var markers = pilot.App.Scenes.FindAll<Bifurcations>();
        Assert.Equal(9, markers.Count);

        pilot.WalkTo(new Vector2(5.5f, 0));
        Assert.Equal(new Vector2(6, 0), Assert.Single(markers, marker => marker.IsVisible).Entity.WorldPosition);

        pilot.Push(Vector2.UnitX, 8);
        Assert.Equal("beyond", pilot.Player.Motor.SplinePath!.Entity.Name);
    }

    // A child presses up beside the foot of the stairs, not on it; further off, up does nothing.
    [Theory]
    [InlineData(7.1f, 1, "stairs")]
    [InlineData(6.8f, -1, "cellar")]
    [InlineData(3.2f, 1, "doorstep")]
    [InlineData(2.6f, 1, "street")]
    public void Up_or_down_near_a_fork_walks_to_it_and_takes_that_way(float x, int push, string taken)
    {
        using var pilot = TestTown.Open(Maze);
        pilot.WalkTo(new Vector2(x, 0));
        pilot.Push(Vector2.UnitY * push, 0.8f);
        Assert.Equal(taken, pilot.Player.Motor.SplinePath!.Entity.Name);
    }

    // Steps drawn wider than the usual reach are taken from anywhere in front of them, held or tapped, and no further.
    [Theory]
    [InlineData(26.5f, 0.8f, "temple")]
    [InlineData(29.5f, 0.8f, "temple")]
    [InlineData(29.5f, 0f, "temple")]
    [InlineData(29.8f, 0.8f, "street")]
    public void Up_in_front_of_wide_steps_takes_them(float x, float seconds, string taken)
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: temple, template: world/path, with: { points: [[28, 0], [28, 1.85]], width: 3.2 } }
            """);
        pilot.WalkTo(new Vector2(x, 0));
        pilot.Wait(0.5f);
        pilot.Push(Vector2.UnitY, seconds);
        pilot.Wait(2);
        Assert.Equal(taken, pilot.Player.Motor.SplinePath!.Entity.Name);
    }

    // Standing under a flight, or a step past its head, a child is at the stairs whatever the distance to their foot:
    // up, tapped or held, walks back to the foot and climbs; a step further off, it does nothing.
    [Theory]
    [InlineData(9.5f, 0.1f, true)]
    [InlineData(11.8f, 0.1f, true)]
    [InlineData(11.8f, 0f, true)]
    [InlineData(10.5f, 1.5f, true)]
    [InlineData(12.3f, 0.1f, false)]
    public void Up_anywhere_under_a_flight_or_just_past_its_head_climbs_it(float x, float seconds, bool climbs)
    {
        using var pilot = TestTown.Open(Maze);
        pilot.WalkTo(new Vector2(x, 0));
        pilot.Wait(0.5f);
        pilot.Push(Vector2.UnitY, seconds);
        pilot.Wait(3);
        // The flight's head is 2 up; the way on from it climbs further.
        Assert.Equal(climbs, pilot.Feet().Y >= 1.95f);
        if (!climbs) Assert.Equal("street", pilot.Player.Motor.SplinePath!.Entity.Name);
    }

    // A child taps the key and lets go: the hero walks to the fork, takes it and goes on to the far end of that way,
    // so that it never stops on the way, nor in the air before the drawn steps. Another push takes over at once.
    [Theory]
    [InlineData(7.3f, 0f, 1, 5f, 3.08f)]
    [InlineData(8.8f, 0f, 1, 5f, 3.08f)]
    [InlineData(8.05f, 0f, 1, 5f, 3.08f)]
    [InlineData(4.2f, 3.08f, -1, 8.05f, 0f)]
    [InlineData(11.4f, 0f, 1, 12f, 1.5f)]
    public void A_tap_up_or_down_by_a_fork_takes_it_to_the_end_of_its_way(
        float x, float y, int push, float endX, float endY)
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: steps, template: world/slope-down, with: { points: [[5, 3.08], [7.75, 1.3], [8.05, 0]] } }
            - { name: terrace, template: world/path, with: { points: [[1, 3.08], [5, 3.08]] } }
            - { name: lane, template: world/path, with: { points: [[12, 0], [12, 1.5]] } }
            """);
        pilot.WalkTo(new Vector2(x, y));
        pilot.Wait(0.5f);
        var start = pilot.Feet();
        pilot.Push(Vector2.UnitY * push, 0.1f);
        pilot.Wait(3);
        Assert.InRange(Vector2.Distance(pilot.Feet(), new Vector2(endX, endY)), 0, 0.05f);

        pilot.WalkTo(start);
        pilot.Wait(0.5f);
        pilot.Push(Vector2.UnitY * push, 0.1f);
        pilot.Wait(0.2f);
        pilot.Push(Vector2.UnitY * -push, 1);
        pilot.Wait(2);
        Assert.InRange(Vector2.Distance(pilot.Feet(), new Vector2(endX, endY)), 1, 10);
    }

    // A door's golden arrow means what a fork's does: up takes it, held or tapped, even let go within the frame that saw
    // it pressed. Held on through the door, up does not take the one on the other side straight back; down, against the
    // arrow, takes nothing, nor does up out of reach.
    [Theory]
    [InlineData(11.4f, 1, 3f, -10f)]
    [InlineData(12.6f, 1, 3f, -10f)]
    [InlineData(10.4f, 1, 3f, 0f)]
    [InlineData(12f, -1, 3f, 0f)]
    [InlineData(11.4f, 1, 0.1f, -10f)]
    [InlineData(12f, 1, 0f, -10f)]
    [InlineData(11.4f, 1, 0f, -10f)]
    [InlineData(10.4f, 1, 0f, 0f)]
    [InlineData(12f, -1, 0f, 0f)]
    public void Up_by_a_door_marked_with_the_arrow_takes_it(float x, int push, float seconds, float floor)
    {
        using var pilot = TestTown.Open(DoorYard);
        pilot.WalkTo(new Vector2(x, 0));
        pilot.Wait(0.5f);
        pilot.Push(Vector2.UnitY * push, seconds);
        pilot.Wait(1);
        Assert.Equal(floor, pilot.Feet().Y, 0.01f);
    }

    // A tap out of reach means nothing once the hero walks on: stepping up to the door, it is not taken.
    [Fact]
    public void A_tap_up_out_of_reach_of_a_door_does_not_take_it_on_the_way()
    {
        using var pilot = TestTown.Open(DoorYard);
        pilot.WalkTo(new Vector2(10.4f, 0));
        pilot.Wait(0.5f);
        pilot.Push(Vector2.UnitY, 0);
        pilot.Push(Vector2.UnitX, 0.3f);
        pilot.Wait(1);
        Assert.Equal(0, pilot.Feet().Y, 0.01f);
        Assert.InRange(pilot.Feet().X, 10.8f, 12.5f);
    }

    // Who comes out of an arch stands at the top of its lane, where a sideways push alone moves nobody.
    [Fact]
    public void A_sideways_push_at_the_top_of_a_lane_walks_down_it_and_on()
    {
        using var pilot = TestTown.Open(Maze);
        pilot.WalkTo(new Spot(pilot.Find("doorstep").Require<Spline>(), 1));
        pilot.Push(Vector2.UnitX, 1);
        Assert.Equal("street", pilot.Player.Motor.SplinePath!.Entity.Name);
        Assert.InRange(pilot.Feet().X, 5, 8);
    }

    // Only up takes a flight up: a hero come down to its foot walks on along the floor with left or right, however
    // the push began.
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.23, 1)]
    [InlineData(0.23, -1)]
    public void A_sideways_push_at_the_foot_of_stairs_walks_on_along_the_floor(double along, int side)
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: stairs, template: world/slope-up, with: { points: [[12.35, 0], [12.72, 1.05], [15.6, 4]] } }
            - { name: loft, template: world/path, with: { points: [[15.6, 4], [22, 4]] } }
            """);
        pilot.WalkTo(new Spot(pilot.Find("loft").Require<Spline>(), 0.5));
        pilot.WalkTo(new Spot(pilot.Find("stairs").Require<Spline>(), along));
        pilot.Push(Vector2.UnitX * side, 1);
        Assert.Equal("street", pilot.Player.Motor.SplinePath!.Entity.Name);
        Assert.InRange(pilot.Feet().Y, 0, 0.01f);
        Assert.InRange((pilot.Feet().X - 12.35f) * side, 1, 5);
    }

    [Fact]
    public void A_fork_marks_each_way_up_or_down_with_an_arrow_along_it()
    {
        using var pilot = TestTown.Open(Maze);
        int Arrows(float x) => pilot.App.Scenes.FindAll<Bifurcations>()
            .Single(marker => marker.Entity.WorldPosition == new Vector2(x, 0)).Entity.Find("stud")!.Children.Count;

        // The doorstep goes up, the stairs up and right; the street is level; the ends at 34 go up and down.
        Assert.Equal((1, 1, 2), (Arrows(4), Arrows(8), Arrows(34)));
    }

    [Fact]
    public void A_fork_is_marked_only_while_its_path_is_open()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: stairs, template: world/slope-up, with: { points: [[10, 0], [13, 3]] }, DeactivableSceneObject: test/lever }
            """);
        bool Marked() => pilot.App.Scenes.FindAll<Bifurcations>().Exists(fork => fork.Entity.WorldPosition == new Vector2(10, 0));
        Assert.True(Marked());

        pilot.Asset<Deactivatable>("test/lever").IsDisabled = true;
        pilot.Tick(3);
        Assert.False(Marked());
    }

    // Down is taken at the head of the stairs, where the terrace turns into them, so it is marked there as up is at
    // their foot; the landing between two flights, taken by walking on, is not.
    [Fact]
    public void The_head_of_the_stairs_shows_its_way_down()
    {
        using var pilot = TestTown.Open(Maze);
        var head = Assert.Single(pilot.App.Scenes.FindAll<Bifurcations>(), marker => marker.Entity.WorldPosition == new Vector2(8, 4));
        var arrow = Assert.Single(head.Entity.Find("stud")!.Children);
        Assert.True(arrow.Position.Y < 0, "the arrow points down the stairs");
        Assert.True(head.IsTakenBy(-Vector2.UnitY));
        Assert.DoesNotContain(pilot.App.Scenes.FindAll<Bifurcations>(), marker => marker.Entity.WorldPosition == new Vector2(11, 2));
    }

    // A level path that ends in stairs stops a hero held along it at their head, where the arrow says which key takes
    // them: left or right alone never carries the hero up or down a flight, as at the terrace's end or where two roads
    // leave the end of another, one up and one down.
    [Theory]
    [InlineData("terrace", 0, "terrace")]
    [InlineData("terrace", -1, "hairpin")]
    [InlineData("beyond", 0, "beyond")]
    [InlineData("beyond", 1, "high-road")]
    [InlineData("beyond", -1, "low-road")]
    public void Only_up_or_down_takes_the_stairs_at_the_end_of_a_level_path(string from, int then, string taken)
    {
        using var pilot = TestTown.Open(Maze);
        pilot.WalkTo(new Spot(pilot.Find(from).Require<Spline>(), 0.3));
        pilot.Push(Vector2.UnitX, 4);
        Assert.Equal(from, pilot.Player.Motor.SplinePath!.Entity.Name);
        if (then != 0) pilot.Push(Vector2.UnitY * then, 1);
        Assert.Equal(taken, pilot.Player.Motor.SplinePath!.Entity.Name);
    }

    // The marker lies where the hero stands: whether on the floor, on the stairs or on a gallery drawn behind the
    // scenery, the hero is drawn over its stud and strokes, and its arrows over the hero, who would hide them at the
    // foot or the head of the stairs.
    [Theory]
    [InlineData("street", 0.25)]
    [InlineData("stairs", 0.3)]
    [InlineData("gallery", 0.25)]
    public void A_fork_marker_lies_behind_the_hero_and_its_arrows_read_over_the_hero(string path, double at)
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: stairs, template: world/slope-up, with: { points: [[10, 0], [10.3, 1], [13, 3]], order: -500000 } }
            - { name: gallery, template: world/path, with: { points: [[11, 3], [20, 3]], layer: Scenery, order: 15 } }
            """);
        pilot.WalkTo(new Spot(pilot.Find(path).Require<Spline>(), at));
        var hero = GivesWay.DrawnAt(pilot.Player.Entity.GetInChildren<RigView>()!);
        var near = pilot.App.Scenes.FindAll<Bifurcations>()
            .Where(marker => Vector2.Distance(marker.Entity.WorldPosition, pilot.Feet()) < 2.5f).ToList();
        Assert.NotEmpty(near);
        int arrows = 0;
        foreach (var marker in near)
        {
            foreach (var part in marker.Entity.AllInChildren<Renderer>(includeInactive: true))
            {
                var drawn = GivesWay.DrawnAt(part);
                bool isArrow = part is SpriteView && part.Entity.Name != "stud";
                arrows += isArrow ? 1 : 0;
                Assert.True(drawn.CompareTo(hero) < 0 != isArrow, $"{part.Entity.Name} at {drawn}, the hero at {hero}");
            }
        }

        Assert.True(arrows > 0);
    }

    // A door's arrow floats at head height: the tallest who stand or pass there, however far up the street, are drawn
    // over it rather than wear it on their faces. A way out along the street keeps its low arrow over everyone.
    [Fact]
    public void A_door_arrow_is_drawn_behind_people_and_a_side_arrow_over_them()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: door, template: world/door, at: [12, 0], with: { to: out } }
            - { name: out, template: world/door, at: [30, 0], with: { to: door, arrow: 0, arrowAt: [0, 1] } }
            - { name: porter, template: world/person, at: [12.3, 0.9] }
            - { name: stairs, template: world/slope-up, with: { points: [[20, 0], [23, 3]], order: -2000000 } }
            """);
        pilot.WalkTo(new Spot(pilot.Find("stairs").Require<Spline>(), 0.9));
        var people = new[] { pilot.Player.Entity, pilot.Find("porter") }
            .Select(who => GivesWay.DrawnAt(who.GetInChildren<RigView>()!)).ToList();
        var door = GivesWay.DrawnAt(pilot.Find("door/marker/arrow").Require<SpriteView>());
        var side = GivesWay.DrawnAt(pilot.Find("out/marker/arrow").Require<SpriteView>());
        Assert.All(people, drawn => Assert.True(door.CompareTo(drawn) < 0, $"the door's arrow at {door}, someone at {drawn}"));
        Assert.Equal(SortingLayer.WorldInterface, side.Layer);
    }

    [Fact]
    public void Setting_off_beside_a_joint_never_steps_back_to_it()
    {
        using var pilot = TestTown.Open(Maze);
        pilot.WalkTo(new Spot(pilot.Find("stairs").Require<Spline>(), 0.06));
        pilot.Wait(0.5f);
        pilot.Push(Vector2.UnitY, 0.5f);
        Assert.Equal("stairs", pilot.Player.Motor.SplinePath!.Entity.Name);
    }

    [Fact]
    public void A_blocking_zone_stops_the_player_a_unit_short_but_lets_them_turn_back()
    {
        using var pilot = TestTown.Open(TestTown.Road + "- { name: wall, template: world/block, at: [6, 0] }");
        int stops = 0;
        pilot.Player.Motor.EnteredStopZone += (_, _) => stops++;
        pilot.Push(Vector2.UnitX, 2);
        pilot.Roll(1);
        Assert.InRange(pilot.Feet().X, 4.7f, 4.8f);
        Assert.True(stops > 60);

        Assert.Contains("wall", Assert.Throws<RouteFailure>(() => pilot.WalkTo(new Vector2(9, 0))).Message);
        pilot.WalkTo(new Vector2(1, 0));
    }

    [Fact]
    public void Locks_are_counted_and_a_held_key_resumes_with_the_last_one()
    {
        using var pilot = TestTown.Open(TestTown.Road);
        var player = pilot.Player;
        player.EnableInputs();
        player.DisableInputs();
        player.DisableInputs();
        pilot.Push(Vector2.UnitX);
        player.EnableInputs();
        pilot.Wait(1);
        Assert.Equal(2, pilot.Feet().X, 0.001f);

        player.EnableInputs();
        pilot.Wait(1);
        Assert.InRange(pilot.Feet().X, 4.9f, 5.25f);
    }

    [Fact]
    public void A_lock_taken_in_the_middle_of_a_roll_leaves_the_player_standing()
    {
        using var pilot = TestTown.Open(TestTown.Road);
        pilot.Push(Vector2.UnitX);
        pilot.Wait(0.2f);
        pilot.PressInteract();
        pilot.Player.DisableInputs();
        pilot.Wait(1);
        Assert.Equal(Vector2.Zero, pilot.Player.Motor.Velocity);
    }

    [Fact]
    public void An_amphora_breaks_only_under_a_roll_and_each_coin_is_a_sester()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { template: world/amphoras, with: { paths: street, every: 20 } }
            - { template: world/no-amphoras, at: [30, 0], with: { size: [20, 2] } }
            """);
        var amphora = Assert.Single(pilot.App.Scenes.FindAll<GoldAmphora>());
        int coins = pilot.App.Scenes.FindAll<GoldAmphoraCoin>(includeInactive: true).Count;
        pilot.WalkTo(new Vector2(24, 0));
        Assert.False(amphora.IsDestroyed);

        pilot.Plunder(amphora);
        Assert.InRange(coins, 1, 4);
        Assert.Equal(coins, pilot.Player.Inventory.Get("sesters"));
    }

    /// <summary>
    /// A child rolls through a jar and runs on: its coins, on either side of it, come to the hero once they can be
    /// taken, rather than lie behind out of sight.
    /// </summary>
    [Fact]
    public void Coins_of_a_jar_rolled_through_on_the_run_come_to_the_hero()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { template: world/amphoras, with: { paths: street, every: 20 } }
            - { template: world/no-amphoras, at: [30, 0], with: { size: [20, 2] } }
            """);
        var amphora = Assert.Single(pilot.App.Scenes.FindAll<GoldAmphora>());
        var coins = pilot.App.Scenes.FindAll<GoldAmphoraCoin>(includeInactive: true);
        // The jar at 12, with a coin on each side of it: behind the run, and ahead.
        amphora.Entity.WorldPosition = new Vector2(12, 0);
        for (var i = 0; i < coins.Count; i++)
            coins[i].Entity.WorldPosition = new Vector2(i % 2 == 0 ? 10.8f : 13.2f, 0.25f);
        pilot.WalkTo(new Vector2(9, 0));

        pilot.Hold(Key.RightArrow);
        pilot.WaitUntil("the run to reach the jar", () => pilot.Player.Entity.WorldPosition.X > 10.6f, 3);
        pilot.Press(Key.Space);
        pilot.WaitUntil("the jar to break", () => amphora.IsDestroyed, 2);
        pilot.Wait(2);
        pilot.Release(Key.RightArrow);
        Assert.True(pilot.Player.Entity.WorldPosition.X > 17, "the hero ran on");
        Assert.Equal(coins.Count, pilot.Player.Inventory.Get("sesters"));
    }

    // A notice hung on the wall behind a jar is in reach as the hero runs at the jar; the press still rolls into it.
    [Fact]
    public void A_press_running_at_an_amphora_rolls_into_it_whatever_hangs_beside_it()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { template: world/amphoras, with: { paths: street, every: 20 } }
            - { template: world/no-amphoras, at: [30, 0], with: { size: [20, 2] } }
            - { name: notice, template: world/readable, at: [20.5, 1.2], with: { item: test/note, size: 2 } }
            """);
        var amphora = Assert.Single(pilot.App.Scenes.FindAll<GoldAmphora>());
        amphora.Entity.WorldPosition = new Vector2(21, 0);
        pilot.WalkTo(new Vector2(16, 0));
        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the notice at hand", () => pilot.Player.Interaction.Current is DescriptionItem notice
            && pilot.Player.UsesOnTheMove(notice, pilot.Player.Entity.WorldPosition, 1));
        pilot.Press(Key.Space);
        pilot.WaitUntil("the amphora to break", () => amphora.IsDestroyed, 2);
        pilot.Push(Vector2.Zero);
        Assert.False(pilot.Find<HUDItemDescription>().IsOpen);
    }

    // Every stretch of the road leaves room for an amphora, but none stands on a fork or within reach of its marker.
    [Fact]
    public void Amphoras_keep_clear_of_every_fork_and_of_what_a_press_would_use()
    {
        // A notice or a person beside a jar would take the press meant to roll into it.
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: lane, template: world/path, with: { points: [[12, 0], [12, 1.5]] } }
            - { name: steps, template: world/slope-up, with: { points: [[25, 0], [25.3, 1.2], [28, 3]] } }
            - { name: notice, template: world/readable, at: [18, 2], with: { item: test/note } }
            - { name: sentry, template: world/townsperson, at: [32, 0], with: { character: characters/clodius, role: roles/soldier } }
            - { template: world/amphoras, with: { paths: street, every: 1 } }
            """);
        var amphoras = pilot.App.Scenes.FindAll<GoldAmphora>();
        Assert.InRange(amphoras.Count, 20, 40);
        Assert.All(amphoras, amphora => Assert.All(new[] { 12f, 25f },
            fork => Assert.True(MathF.Abs(amphora.Entity.WorldPosition.X - fork) >= 1.3f, $"an amphora by {fork}")));
        Assert.All(amphoras, amphora => Assert.All(new[] { 18f, 32f },
            thing => Assert.True(MathF.Abs(amphora.Entity.WorldPosition.X - thing) >= 1.5f, $"an amphora by {thing}")));
    }

    // The stairs' path comes forward from their drawn foot to the floor in a steep stretch, and the steps stand in the
    // air: whoever lets go of the key on either walks on to the end of the flight, rather than stand mid-way.
    [Theory]
    [InlineData(-1, 1.05f)]
    [InlineData(-1, 0.95f)]
    [InlineData(1, 0.12f)]
    [InlineData(-1, 0.6f)]
    [InlineData(1, 0.6f)]
    public void Letting_go_on_the_stairs_never_leaves_the_hero_in_the_air(int push, float seconds)
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: steps, template: world/slope-down, with: { points: [[5, 2], [7.75, 1.3], [8.05, 0]] } }
            """);
        var steps = pilot.Find("steps").Require<Spline>();
        pilot.WalkTo(new Spot(steps, push < 0 ? 0.05 : 1));
        pilot.Wait(0.5f);
        pilot.Push(Vector2.UnitY * push, seconds);
        var letGoAt = pilot.Feet().Y;
        pilot.Wait(1.5f);

        Assert.InRange(letGoAt, 0.1f, 1.9f);
        Assert.True(pilot.Feet().Y is < 0.02f or > 1.98f, $"the hero stands at {pilot.Feet().Y:0.00}");
    }

    [Fact]
    public void An_amphora_is_drawn_behind_whoever_walks_its_path_or_passes_along_it()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: gallery, template: world/path, with: { points: [[0, 4], [40, 4]], layer: Scenery, order: 15 } }
            - { template: world/amphoras, with: { paths: [street, gallery], every: 40 } }
            """);
        var jars = pilot.App.Scenes.FindAll<GoldAmphora>()
            .ToDictionary(jar => jar.Entity.WorldPosition.Y > 2, jar => jar.Entity.GetInChildren<SpriteView>()!);
        var hero = pilot.Player.Entity.GetInChildren<RigView>()!;
        Assert.Equal(hero.Layer, jars[false].Layer);
        // The deepest that a crowd walks, and the last of a hundred passers-by.
        Assert.InRange(jars[false].Order, int.MinValue, Math.Min(hero.Order, CharacterSpawner.GetYSortingOrder(0.4f, 99)) - 1);
        Assert.Equal((SortingLayer.Scenery, 14), (jars[true].Layer, jars[true].Order));
    }

    [Fact]
    public void Drop_zones_hand_over_swap_and_take_and_a_full_hand_cannot_roll()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: shelf, template: world/drop-zone, at: [5, 2], with: { state: test/shelf } }
            - { name: table, template: world/drop-zone, at: [5.8, 0.8], with: { state: test/table, swap: true } }
            - { name: stool, template: world/drop-zone, at: [9, 0.4], with: { state: test/stool, keep: true } }
            """);
        var hand = pilot.Player.Stuff.HandSlot;
        ItemDropZone Zone(string name) => pilot.Find(name).Require<ItemDropZone>();

        pilot.Use("shelf");
        pilot.Use("table");
        Assert.Equal(("test/loaf", "test/lamp"), (hand.GetItem()?.Id, Zone("table").State.Item?.Id));
        Assert.Equal((1, 0), (pilot.Player.Inventory.Get("test/loaf"), pilot.Player.Inventory.Get("test/lamp")));
        pilot.Player.Entity.Require<PlayerRollingAbility>().Rolling += (_, _) => Assert.Fail("Rolled with a loaf.");
        Assert.Throws<RouteFailure>(() => pilot.Roll(1));

        pilot.Use("stool");
        Assert.False(hand.HasItem() || Zone("stool").CanInteract);
    }

    [Fact]
    public void A_speed_adapter_sets_the_pace_along_the_path_while_its_switch_is_on()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - SpeedAdapter: { motor: player, speedCurve: { 0: 4, 0.25: 1, 1: 1 }, deactivatable: test/lever }
            """);
        pilot.WalkTo(new Vector2(12, 0));
        Assert.Equal(1, pilot.Player.Motor.Speed, 0.01f);

        pilot.Asset<Deactivatable>("test/lever").IsDisabled = true;
        pilot.WalkTo(new Vector2(2, 0));
        Assert.Equal(1, pilot.Player.Motor.Speed, 0.01f);
    }

    [Theory]
    [InlineData(true, 33.25f)]
    [InlineData(false, 3.25f)]
    public void The_run_key_only_works_in_a_debug_build(bool isDebug, float speed)
    {
        var options = TestTown.Options(("yard", TestTown.Road));
        using var app = TestApp.Create(options with { Platform = Host.Desktop with { IsDebug = isDebug } }).Load("yard");
        foreach (var (isDown, expected) in new[] { (true, speed), (false, 3.25f) })
        {
            app.App.Input.Post(new KeyInput(Key.LeftShift, isDown));
            app.Tick();
            Assert.Equal(expected, Player.Instance.Motor.Speed);
        }
    }

    [Fact]
    public void Another_hero_keeps_the_outfit()
    {
        using var pilot = TestTown.Open(TestTown.Road);
        pilot.Player.Stuff.HatSlot.SetItem(pilot.Asset<Item>("test/hat"));
        var hat = Assert.IsType<Sprite>(pilot.Player.Skeleton.GetSlotSprite("hat"));
        pilot.Player.SetPlayerCharacter(PlayerCharacter.Devezud);
        Assert.Same(hat, pilot.Player.Skeleton.GetSlotSprite("hat"));
    }
}
