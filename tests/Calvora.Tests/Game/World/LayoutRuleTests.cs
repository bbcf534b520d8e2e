/*
 * Tries the content rules on small faults in a scene layout. Each case adds one object to a yard
 * that already has a road, inspects that scene, and runs six rules over it into one shared
 * Findings. The messages gathered there are then compared with the fragment the case expects, or
 * must be absent altogether.
 */
using Core.Scripts.Runtime.World;

namespace Calvora.Tests.Game.World;

public sealed class LayoutRuleTests
{
    /// <summary>
    /// A null expectation means the layout is acceptable; otherwise the text is a fragment of the
    /// message wanted. Cases come in near pairs to pin a rule's limit: points rising from (8, 0) to
    /// (11, 2) pass as a slope-up but not as a plain path, and a look marker 0.3 below a price
    /// board covers its writing while one 1.2 above does not.
    /// </summary>
    [Theory]
    [InlineData("{ template: world/slope-up, with: { points: [[8, 0], [11, 2]] } }", null)]
    [InlineData("{ template: world/path, with: { points: [[8, 0], [11, 2]] } }", "catches whoever walks on")]
    [InlineData("{ template: world/slope-up, with: { points: [[5, 2], [8, 0]] } }", "must rise")]
    [InlineData("{ template: world/path, with: { points: [[8, 0], [8, -2]] } }", "walk it backward")]
    [InlineData("{ template: world/path, with: { points: [[8, 0.2], [8, 2]] } }", "just short of 'street'")]
    [InlineData("{ template: world/path, with: { points: [[8, 0], [8, 2]] }, repeat: 2 }", "meets one other")]
    [InlineData("{ template: world/path, with: { points: [[8, 0], [8, 2]] }, repeat: [[0, 0], [0.5, 0]] }",
        "of another")]
    [InlineData("{ Spline: { points: [[8, 0], [8, 2]], joins: true } }", "must be a player path")]
    [InlineData("{ template: world/drop-zone, at: [5, 4], with: { state: test/shelf } }", "out of reach")]
    [InlineData("{ template: world/gate, with: { id: a, to: forum, gate: b }, GateWorld: { place: test/yard } }",
        "no gate 'b'")]
    [InlineData(
        "{ template: world/crowd, with: { from: a, to: a }, children: [{ name: up, template: world/track, "
        + "with: { points: [[0, 3], [0, 9]] } }, { name: a, template: world/point, with: { path: up } }] }",
        "vertical path")]
    [InlineData("{ at: [5, 2.2], children: [{ SpriteView: places/decumanus#prices }, "
        + "{ at: [0, -0.3], MarkerFade: , SpriteView: world/things#look }] }",
        "covers the writing of 'places/decumanus#prices'")]
    [InlineData("{ at: [5, 2.2], children: [{ SpriteView: places/decumanus#prices }, "
        + "{ at: [0, 1.2], MarkerFade: , SpriteView: world/things#look }] }", null)]
    [InlineData("{ at: [5, 2.2], children: [{ SpriteView: places/decumanus#alphabet }, "
        + "{ MarkerFade: , SpriteView: world/things#look }] }", null)]
    // The road's edge: a jar stands 1.23 high, so at -1.3 it is clear of the feet; a drape that hangs over the way, or
    // a jar drawn among the scenery, may stand higher.
    [InlineData("{ at: [5, -1.3], Sorting: Foreground, SpriteView: kit/front#jar }", null)]
    [InlineData("{ at: [5, -1], Sorting: Foreground, SpriteView: kit/front#jar }", "over the feet")]
    [InlineData("{ at: [5, -1], SpriteView: kit/front#jar }", null)]
    [InlineData("{ at: [5, 4], Sorting: Foreground, SpriteView: kit/front#drape }", null)]
    public void Lint_finds_what_a_player_would_trip_over(string addition, string? expected)
    {
        // The addition follows a dash as one more list entry after the road, so each case is a
        // single YAML flow mapping.
        using var app = TestApp.Create(TestTown.Options(("yard", $"{TestTown.Road}- {addition}")));
        var findings = new Findings();
        // This comes before the rules because CheckScene is handed only the app, not the scene's
        // name.
        app.Scenes.Inspect("yard");
        IContentRule[] rules =
            [new PathRule(), new PeopleRule(), new ReachRule(), new GateRule(), new WrittenBoardRule(), new FrontRule()];
        foreach (var rule in rules)
        {
            rule.CheckScene(app, findings);
            rule.CheckContent(app, findings);
        }

        // An accepted layout must satisfy all six rules, while a faulty one may draw further
        // messages beside the expected one.
        if (expected is null) Assert.Empty(findings.Messages);
        else Assert.Contains(findings.Messages, message => message.Contains(expected));
    }
}
