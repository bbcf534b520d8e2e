/*
 * Builds a small street out of in-memory content files, so that HUD tests run the real player and
 * interface without depending on a place of the game. Open lays the items and the scene over the
 * normal test content, loads the street and returns a running pilot, which the caller must
 * dispose.
 */
using Calvora.Engine.Interface;
using Calvora.Engine.Platform;
using Calvora.Tools.Piloting;

namespace Calvora.Tests.Game.UI;

/// <summary>A bare street with the real player and HUD.</summary>
internal static class TestHud
{
    /// <summary>
    /// Tests name these with the prefix "t/", after the file t.yaml. The item elsewhere shares the
    /// hand-items group with torch and loaf but is missing from the street's equipment list below,
    /// which makes it the case of an item of no use here.
    /// </summary>
    private const string Things = """
        lamp: !Item { name: places.forum, description: hud.walk, sprite: kit/props#lamp, defaultState: Pickable }
        cup: !Item { name: places.thermes, sprite: kit/props#loaf, defaultState: Pickable }
        torch: !Item { name: places.forum, sprite: kit/props#lamp, inventoryGroup: hand-items }
        loaf: !Item { name: places.forum, sprite: kit/props#loaf, inventoryGroup: hand-items }
        elsewhere: !Item { name: places.forum, inventoryGroup: hand-items }
        note: !Item { name: places.forum, inventoryGroup: quick-access }
        ann: !QuestActorState {}
        bob: !QuestActorState {}
        """;

    public static Pilot Open(string objects = "", bool onPhone = false, params (string Path, string Text)[] files)
    {
        // The doubled dollar sign keeps YAML's single braces literal. The objects text goes in
        // unchanged, so its entries must start in the first column with a dash.
        var scene = $$"""
            objects:
            - { template: world/path, with: { points: [[0, 0], [40, 0]] } }
            - template: world/place
              with: { place: decumanus-maximus, start: [20, 0] }
              overrides:
                equipment:
                  HUDStuff: { itemPerPlace: [{ place: places/decumanus-maximus, items: [t/torch, t/loaf] }] }
                quick-access:
                  HUDQuickAccess:
                    quickAccessItems: [{ keyItem: t/note, accessIcon: note, place: places/decumanus-maximus }]
                  children: [{ name: note, template: hud/quick-access-button }]
            {{objects}}
            """;
        var game = TestApp.Options with
        {
            Platform = onPhone ? Host.Phone : Host.Desktop,
            Content = TestApp.Options.Content.With([("data/t.yaml", Things), ("scenes/street.yaml", scene), .. files]),
        };
        var pilot = new Pilot(new PilotOptions { Game = game });
        pilot.App.Scenes.Load("street");
        pilot.Wait(1);
        return pilot;
    }

    public static string TextOf(this Pilot pilot, string path) => pilot.Find(path).Require<Label>().Text;
}
