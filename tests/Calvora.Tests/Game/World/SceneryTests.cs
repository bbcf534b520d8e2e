/*
 * Plays small scenes and checks what their scenery does. The roof and switch tests steer the hero
 * with a pilot, since what they check shows only once the hero has moved and time has passed. The
 * street builder test has no hero and asks each builder directly which markers it accepts.
 */
using Calvora.Engine.Animation;
using Calvora.Engine.Drawing;
using Core.Scripts.Runtime.World.Builder;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.World;

public sealed class SceneryTests
{
    [Fact]
    public void A_roof_fades_only_while_the_player_is_under_it()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - template: world/fading-roof
              at: [8, 0]
              with: { size: [4, 2] }
              children: [{ name: tiles, SpriteView: kit/roofs#roof }]
            """);
        // Outside comes second, so the roof has already faded to 0.25 and has to return to 1.
        foreach (var (x, alpha) in new[] { (8f, 0.25f), (12f, 1f) })
        {
            pilot.WalkTo(new Vector2(x, 0));
            pilot.Wait(2);
            Assert.Equal(alpha, pilot.Find("tiles").Require<SpriteView>().Alpha);
        }
    }

    [Fact]
    public void Objects_animators_timelines_and_whole_paths_follow_a_switch()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: ladder, template: world/path,
                with: { points: [[2, 0], [2, 3]] }, DeactivableSceneObject: test/lever }
            - { name: hatch, Animator: appear, DeactivableAnimation: test/lever }
            - { name: wheel, TimelinePlayer: [{ wait: 60 }], DeactivableTimeline: test/lever }
            """);
        var (hatch, wheel) = (pilot.Find("hatch").Require<Animator>(), pilot.Find("wheel").Require<TimelinePlayer>());
        // Off goes first, while the wheel's time is still 0. It expects (false, true, false): no
        // climb, the hatch's flag set, the wheel unmoved. The hatch runs opposite to the other
        // two.
        foreach (bool isOn in new[] { false, true })
        {
            pilot.Asset<Deactivatable>("test/lever").IsDisabled = !isOn;
            pilot.Push(Vector2.UnitY, 1);
            Assert.Equal((isOn, !isOn, isOn), (pilot.Feet().Y > 1, hatch.GetBool("visible"), wheel.Time > 0));
        }
    }

    [Fact]
    public void A_street_builder_filters_markers_by_their_kind()
    {
        using var app = TestApp.WithScene("""
            - MapStreetBuilder: { street: places/decumanus-maximus, showPointsOfInterest: false }
            - WorldStreetBuilder: { street: places/decumanus-maximus, showPlaces: false, showSideQuests: false }
            """);
        // A flag left out counts as shown, so the map builder, which turns off points of interest
        // alone, keeps the other two kinds.
        Assert.Equal(
            [[StreetMarkerType.Place, StreetMarkerType.SideQuest], [StreetMarkerType.PointOfInterest]],
            app.Scenes.FindAll<BaseStreetBuilder>().Select(builder => Enum.GetValues<StreetMarkerType>()
                .Where(type => builder.MarkerMatchesFilter(new StreetMarker { Type = type })).ToArray()));
    }
}
