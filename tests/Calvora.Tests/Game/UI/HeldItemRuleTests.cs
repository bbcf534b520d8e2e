/*
 * Runs HeldItemRule on a small inspected scene and reads what it reports. The scene's hands can
 * hold the torch and the rope, and each case changes only which items the place's panel lists.
 */
using Core.Scripts.Runtime.UI.Equipment;

namespace Calvora.Tests.Game.UI;

public sealed class HeldItemRuleTests
{
    // A place whose panel shows nothing in hand, as the dinner's table, is left alone.
    [Theory]
    [InlineData("[t/torch, t/rope]", null)]
    [InlineData("[t/torch]", "'t/rope' is put in the hand")]
    [InlineData("[t/slippers]", null)]
    public void EverythingAPlacePutsInTheHandShowsInItsPanelOnceItShowsAnyOfIt(string listed, string? finding)
    {
        // Listing both leaves nothing out. Listing the torch alone leaves the rope to be reported.
        // The slippers are neither of the two, so the panel shows nothing held and the rule stays
        // silent.
        using var app = TestApp.Create(
            ("data/t.yaml", """
                torch: !Item { name: places.forum, inventoryGroup: hand-items }
                rope: !Item { name: places.forum, inventoryGroup: hand-items }
                slippers: !Item { name: places.forum, inventoryGroup: feet-items }
                """),
            ("scenes/test.yaml", $$"""
                objects:
                  - { template: world/path, with: { points: [[0, 0], [40, 0]] } }
                  - template: world/place
                    with: { place: decumanus-maximus, start: [20, 0] }
                    overrides:
                      equipment: { HUDStuff: { itemPerPlace: [{ place: places/decumanus-maximus, items: {{listed}} }] } }
                  - PlayerHoldableItem: [t/torch, t/rope]
                """));
        app.Scenes.Inspect("test");
        var findings = new Findings();

        new HeldItemRule().CheckScene(app.App, findings);

        // A null finding demands no message whatever; otherwise one message containing the
        // fragment is enough.
        if (finding is null) Assert.Empty(findings.Messages);
        else Assert.Contains(findings.Messages, message => message.Contains(finding, StringComparison.Ordinal));
    }
}
