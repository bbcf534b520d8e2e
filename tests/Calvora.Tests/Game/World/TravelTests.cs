/*
 * Checks how the player moves between places and between paths that do not touch: through gates,
 * doors, direct teleports and restored positions. Towns are laid out so that the coordinates of
 * the feet alone tell which gate, point or path was reached. Many steps depend on time, so the
 * waits between an action and its check are part of the test: some must end before a fade is over
 * and others after it.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;
using static Calvora.Tests.Game.World.TestTown;

namespace Calvora.Tests.Game.World;

public sealed class TravelTests
{
    /// <summary>
    /// The loft, 10 above the street, shares no joint with it, so on foot only the pair of doors
    /// connects them. The text ends without a line break, so anything added must begin with one.
    /// </summary>
    private const string Loft = Road + """
        - { name: loft, template: world/path, with: { points: [[0, 10], [10, 10]], layer: Foreground, order: 5 } }
        - { name: below, template: world/door, at: [6, 0], with: { to: above } }
        - { name: above, template: world/door, at: [0, 10], with: { to: below, auto: true } }
        - { template: world/point, at: [8, 10], with: { target: test/aloft } }
        - { template: world/point, at: [30, 0], with: { target: test/far } }
        """;

    [Fact]
    public void The_pilot_crosses_places_and_arrives_at_the_named_gate_facing_the_same_way()
    {
        // Gates come in pairs that name each other: east at 40 with west at 0, and the two doors
        // at 9 and 25. The field can be reached only by way of the alley.
        using var pilot = Open(
            Road + Gate("east", "alley", "west", 40, auto: true),
            ("alley", Road + Gate("west", "yard", "east", 0, auto: true) + Gate("door", "field", "door", 9)),
            ("field", Road + Gate("door", "alley", "door", 25)));
        pilot.TravelTo("field");
        // The field's door stands at 25, and the place left last is the alley, not the yard where
        // the trip began.
        Assert.Equal((new Vector2(25, 0), "alley"), (pilot.Feet(), CurrentPlace.LastPlace!.Scene));

        pilot.TravelTo("yard");
        // The way back leaves the alley at its left end, so the player is still facing left at 40.
        Assert.Equal((new Vector2(40, 0), CharacterController.Direction.Left),
            (pilot.Feet(), pilot.Player.LookDirection));
    }

    /// <summary>A child stops a body's width short of the arrow, or a step past it, and reads that as at the door.</summary>
    [Theory]
    [InlineData(-1.2f, true)]
    [InlineData(-0.3f, true)]
    [InlineData(1.2f, true)]
    [InlineData(-1.9f, false)]
    [InlineData(1.9f, false)]
    public void Up_takes_a_door_from_a_body_width_either_side_of_its_arrow(float offset, bool taken)
    {
        using var pilot = Open(Road + Gate("door", "alley", "door", 10), ("alley", Road + Gate("door", "yard", "door", 10)));
        pilot.WalkTo(new Vector2(10 + offset, 0));
        pilot.Wait(0.5f);
        // Makes sure the hero really stands at the offset, and that walking past the door has not
        // taken it; otherwise the push would test another distance.
        Assert.InRange(pilot.Feet().X - 10, offset - 0.1f, offset + 0.1f);

        // The door answers at 1.2 on either side and no longer at 1.9.
        pilot.Push(Vector2.UnitY, 0.3f);
        pilot.Wait(2);
        Assert.Equal(taken ? "alley" : "yard", pilot.App.Scenes.Name);
    }

    [Fact]
    public void An_automatic_gate_keeps_a_player_who_has_not_left_it_through_locks_and_loads()
    {
        using var pilot = Open(Road + Gate("east", "alley", "west", 40, auto: true), ("alley", Road));
        // Percent 1 is the end of the street, x = 40, right on the automatic gate.
        pilot.Player.RestorePosition(new PlayerPosition { PositionOnSpline = 1 });
        pilot.Wait(1);
        // Locking and unlocking on the spot must not look like a new arrival at the gate.
        pilot.Player.DisableInputs();
        pilot.Wait(1);
        pilot.Player.EnableInputs();
        pilot.Wait(3);
        Assert.Equal("yard", pilot.App.Scenes.Name);

        // Only after stepping off the gate does walking into it count. At the usual 3.25 a second,
        // one second covers the 2 units back.
        pilot.WalkTo(new Vector2(38, 0));
        pilot.Push(Vector2.UnitX, 1);
        pilot.WaitForScene("alley");
    }

    [Fact]
    public void Travel_to_a_target_of_another_place_arrives_there_and_fires_its_scene_trigger()
    {
        // The TriggerScene entry fires the zone when its scene is entered, without the player
        // crossing anything.
        using var pilot = Open(Road, ("alley", Loft + "\n- { TriggerScene: test/square }"));
        var events = new List<string>();
        Player.Teleported += (_, _) => events.Add("arrived");
        pilot.Asset<Zone>("test/square").EnterInZone += (_, _) => events.Add("entered");
        pilot.Player.Teleport(pilot.Asset<Place>("test/alley"), pilot.Asset<Target>("test/aloft"));
        pilot.Wait(3);
        Assert.Equal(new Vector2(8, 10), pilot.Feet());
        // The list also fixes the order: arrival is reported before the zone.
        Assert.Equal(["arrived", "entered"], events);
    }

    [Fact]
    public void Doors_lead_to_separate_paths_whose_sorting_is_added_once()
    {
        using var pilot = Open(Loft);
        var figure = pilot.Player.Entity.GetInChildren<Calvora.Engine.Animation.Rigs.RigView>()!;
        pilot.WalkTo(new Vector2(5, 10));
        // The figure takes the layer and order of the path it walks; a sum applied twice would
        // give 10.
        Assert.Equal((Calvora.Engine.Drawing.SortingLayer.Foreground, 5), (figure.Layer, figure.Order));

        pilot.WalkTo(new Vector2(12, 0));
        // Back on the street, the loft's 5 must be gone again.
        Assert.Equal(0, figure.Order);
    }

    [Fact]
    public void A_door_does_not_free_a_player_who_was_locked_on_the_way()
    {
        using var pilot = Open(Loft);
        pilot.Push(Vector2.UnitX, 0.1f);
        // The direction stays held from here on, so the hero would walk off as soon as anything
        // gave back control.
        pilot.Push(Vector2.UnitX);
        pilot.Player.Teleport(pilot.Find("above").Require<GateLocal>());
        // The lock is taken while the door's own passage is still under way; its end may release
        // only its own hold.
        pilot.Player.DisableInputs();
        pilot.Wait(2);
        // Exactly at the door: one free step would have moved the hero to the right.
        Assert.Equal(new Vector2(0, 10), pilot.Feet());
    }

    [Fact]
    public void A_teleport_outlasts_a_rival_fade_ignores_a_second_and_reports_once()
    {
        using var pilot = Open(Loft);
        int arrivals = 0;
        Player.Teleported += (_, _) => arrivals++;
        pilot.Player.Teleport(pilot.Asset<Target>("test/aloft"), fadeDuration: 5);
        pilot.Wait(0.9f);
        // Two disturbances in the middle of the long fade: another fade on the same screen, and a
        // second teleport that would end at (30, 0).
        HUDFader.FadeOut();
        pilot.Player.Teleport(pilot.Asset<Target>("test/far"));
        pilot.Wait(3.8f);
        // After 0.9 + 3.8 = 4.7 seconds the hero has been moved, but the arrival is not reported
        // until the passage is complete.
        Assert.Equal((new Vector2(8, 10), 0), (pilot.Feet(), arrivals));

        pilot.Wait(5);
        Assert.Equal((new Vector2(8, 10), 1), (pilot.Feet(), arrivals));
    }

    [Fact]
    public void A_saved_position_picks_the_nearest_player_path_and_its_percent()
    {
        // The track runs right through the saved point but is not a path for players, so it must
        // be passed over.
        using var pilot = Open(Loft + "\n- { template: world/track, with: { points: [[0, 7], [10, 7]] } }");
        pilot.Player.RestorePosition(new PlayerPosition { PlayerWorldPosition = new(1, 7), PositionOnSpline = 0.5 });
        // The loft is 3 away from (1, 7) and the street 7, so the loft wins. The percent then sets
        // the place along it: 0.5 of 10 is x = 5, not the saved 1.
        Assert.Equal(new Vector2(5, 10), pilot.Feet());
    }

    [Fact]
    public void A_trigger_fires_once_and_a_zone_is_current_only_inside_its_box()
    {
        using var pilot = Open(Road + """
            - { template: world/trigger, at: [6, 0], with: { zone: test/square } }
            - { template: world/zone, at: [10, -1], with: { zone: test/square, size: [5, 4] } }
            """);
        // The trigger and the zone box share one asset, so a second firing from either would show
        // in the count.
        var (square, entries) = (pilot.Asset<Zone>("test/square"), 0);
        square.EnterInZone += (_, _) => entries++;
        pilot.WalkTo(new Vector2(12, 0));
        Assert.Same(square, pilot.Player.CurrentZone);
        pilot.WalkTo(new Vector2(2, 0));
        // The way back crosses the trigger at 6 again, yet the count stays 1; at x = 2 the hero is
        // outside the box and no zone is current.
        Assert.Equal((null, 1), (pilot.Player.CurrentZone, entries));
    }
}
