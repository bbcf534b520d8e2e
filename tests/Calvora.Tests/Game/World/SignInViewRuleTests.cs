/*
 * Builds a scene with a level floor at height 0 and one sign at the given height, then runs the
 * view rule over it and looks for its complaint.
 */
using Core.Scripts.Runtime.World;

namespace Calvora.Tests.Game.World;

public sealed class SignInViewRuleTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(4.72, true)]
    [InlineData(5.9, true)]
    [InlineData(6.5, false)]
    public void ASignSeenFromItsFloorStandsClearOfTheInterfaceBandOrWhollyAboveTheView(float height, bool covered)
    {
        using var app = TestApp.Create(("scenes/test.yaml", $$"""
            objects:
              - { template: game/common }
              - { CurrentPlace: places/domus }
              - { Spline: [[-10, 0], [10, 0]] }
              - { template: world/player }
              - { at: [2, {{height}}], SpriteView: places/thermes#sign-baths }
            """));
        app.Scenes.Inspect("test");
        var findings = new Findings();

        new SignInViewRule().CheckScene(app.App, findings);

        // Only the wording about a covered sign counts, so other findings on this bare scene do
        // not matter. Heights 4.72 and 5.9 are reported; 3 and 6.5 are not.
        Assert.Equal(covered, findings.Messages.Any(message => message.Contains("covers this sign", StringComparison.Ordinal)));
    }
}
