/*
 * Builds small towns in memory for the tests and starts a pilot in them. The two Open methods pass
 * each scene's object list to Options, which wraps it in a place and adds it, with the shared
 * assets, to the content of TestApp as YAML. Open then loads "yard" and returns once the player
 * can move. A scene must be called yard, alley or field, because its name also picks its place
 * asset.
 */
using Calvora.Engine.Platform;
using Calvora.Tools.Piloting;

namespace Calvora.Tests.Game.World;

/// <summary>Small places made of the real world templates, played by the pilot.</summary>
internal static class TestTown
{
    /// <summary>
    /// Ends in a line break so that further entries can be joined on directly. The street is 40
    /// long, so halfway along it is x = 20.
    /// </summary>
    public const string Road = "- { name: street, template: world/path, with: { points: [[0, 0], [40, 0]] } }\n";

    /// <summary>
    /// Keys are addressed by file name, so lamp is test/lamp. Only note has a description, and hat
    /// and helmet share one inventory group.
    /// </summary>
    private const string Data = """
        yard: !Place { name: places.forum, scene: yard }
        alley: !Place { name: places.river, scene: alley }
        field: !Place { name: places.domus, scene: field }
        near: !Target { direction: Left }
        far: !Target { direction: Right }
        aloft: !Target {}
        friend: !QuestActorState { defaultTarget: test/near }
        square: !Zone { name: places.forum }
        lamp: !Item { name: places.forum, sprite: kit/props#lamp, defaultState: Pickable }
        loaf: !Item { name: places.river, sprite: kit/props#loaf, defaultState: Pickable }
        hat: !Item { name: places.forum, inventoryGroup: look-items, isOutfit: true, skin: looks/hat-straw }
        helmet: !Item { name: places.river, inventoryGroup: look-items, isOutfit: true, skin: looks/hat-helmet }
        shelf: !DropZoneState { defaultItem: test/lamp }
        table: !DropZoneState { defaultItem: test/loaf }
        note: !Item { name: places.forum, description: places.river, sprite: kit/props#tablet, defaultState: Pickable }
        stool: !DropZoneState {}
        lever: !Deactivatable {}
        """;

    /// <summary>Starts in the scene "yard", with the player near (2, 0).</summary>
    public static Pilot Open(string yard, params (string Scene, string Objects)[] others) => Open(false, yard, others);

    public static Pilot Open(bool onPhone, string yard, params (string Scene, string Objects)[] others)
    {
        // The other scenes are only content here: the player reaches them by travelling.
        var game = Options([("yard", yard), .. others]);
        var pilot = new Pilot(new PilotOptions { Game = onPhone ? game with { Platform = Host.Phone } : game });
        pilot.App.Scenes.Load("yard");
        pilot.WaitForControl();
        return pilot;
    }

    public static ApplicationOptions Options(params (string Scene, string Objects)[] scenes) => TestApp.Options with
    {
        Content = TestApp.Options.Content.With(
            [("data/test.yaml", Data), .. scenes.Select(s => ($"scenes/{s.Scene}.yaml", Place(s.Scene, s.Objects)))]),
    };

    /// <summary>
    /// The place asset set on GateWorld decides where the gate leads, while the template's own "to"
    /// stays forum. The flag is spelled out by hand because C# would print True or False with a
    /// capital.
    /// </summary>
    public static string Gate(string id, string to, string gate, float x, bool auto = false) =>
        $"- {{ name: {id}, template: world/gate, at: [{x}, 0], GateWorld: {{ place: test/{to} }}, "
        + $"with: {{ id: {id}, to: forum, gate: {gate}, auto: {(auto ? "true" : "false")} }} }}\n";

    public static Vector2 Feet(this Pilot pilot) => pilot.Player.Entity.WorldPosition;

    public static void Push(this Pilot pilot, Vector2 direction, float seconds)
    {
        // A direction stays held until the next push, hence the zero push at the end.
        pilot.Push(direction);
        pilot.Wait(seconds);
        pilot.Push(Vector2.Zero);
    }

    /// <summary>
    /// The objects go in as they are, so each entry must start at the first column to belong to the
    /// list.
    /// </summary>
    private static string Place(string name, string objects) => $$"""
        objects:
        - { template: world/place, with: { place: forum, start: [2, 0] }, CurrentPlace: test/{{name}} }
        {{objects}}
        """;
}
