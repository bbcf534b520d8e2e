/*
 * Builds a small world for quest and save tests out of text and starts a Pilot in it. Start takes
 * the real game content and adds the YAML examples cut out of the authors' guide, the generated
 * places yard and lane, a plain domus, the shared quest test objects and any files of the caller.
 * It then begins from the given saved game. As the examples come from the guide itself, editing
 * the guide can change or break the tests that use lost-lamp.
 */
using System.Text.RegularExpressions;
using Calvora.Engine.Storage;
using Calvora.Tools.Piloting;

namespace Calvora.Tests.Game.Quests;

/// <summary>Two bare places with the real player and HUD, and the worked example of the authors' guide.</summary>
internal static partial class TestTown
{
    /// <summary>
    /// The mother offers lost-lamp, and the other objects are the ones that the quest from the
    /// guide refers to. The list starts at column zero because Scene inserts it as it stands.
    /// </summary>
    private const string Yard = """
        - name: mother
          template: world/actor
          with: { who: mother }
          at: [3, 0]
          QuestActor: { offers: [lost-lamp] }
        - { name: dromo, template: world/actor, with: { who: dromo }, at: [-3, 0] }
        - { name: well, template: world/point, with: { target: lamp/well }, at: [-5, 0] }
        - name: lighting
          CutscenePlayer: { cutscene: lamp/lighting }
          TimelinePlayer: { script: [{ quake: 0.05, for: 1 }] }
        """;

    /// <param name="objects">More objects for the yard.</param>
    /// <param name="disk">The player's files, when the test must watch them.</param>
    public static Pilot Start(
        SavedGame saved, string objects = "", bool reload = false, IFileStore? disk = null,
        params (string Path, string Text)[] files)
    {
        var content = TestApp.Options.Content;
        var guide = File.ReadAllText(Path.Combine(content.Root, "../docs/content/quests.md"));
        content = content.With(
        [
            .. Example().Matches(guide).Select(block => (block.Groups[1].Value, block.Groups[2].Value)),
            .. Place("yard", $"{Yard}\n{objects}"),
            .. Place("lane", "- { template: world/arrival, with: { id: end }, at: [6, 0] }"),
            ("scenes/domus.yaml", Scene("domus", "")),
            QuestFlowTests.Things,
            .. files,
        ]);
        // Without a disk from the caller the game gets a new store in memory, so no saved game
        // passes from one test to the next.
        var game = TestApp.Options with { Content = content, Files = disk ?? new MemoryStore() };
        var pilot = new Pilot(new PilotOptions { Game = game, Reload = reload });
        pilot.StartFrom(saved);
        return pilot;
    }

    private static (string, string)[] Place(string name, string objects) =>
    [
        ($"data/places/{name}.yaml", $"!Place {{ name: places.forum, scene: {name} }}"),
        ($"scenes/{name}.yaml", Scene(name, objects)),
    ];

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single braces of the YAML
    /// stay as they are. Added objects must be list items at column zero to line up with the two
    /// above them.
    /// </summary>
    private static string Scene(string place, string objects) => $$"""
        objects:
        - { template: world/path, with: { points: [[-10, 0], [10, 0]] } }
        - { template: world/place, with: { place: {{place}}, start: [0, 0] } }
        {{objects}}
        """;

    /// <summary>
    /// Matches a yaml block whose first line is a comment with a file path. Group 1 becomes the
    /// path and group 2 the text up to the nearest closing fence, so a block beginning "#
    /// data/x.yaml" yields that file. Blocks without such a line are passed over.
    /// </summary>
    [GeneratedRegex(@"```yaml\n# (\S+\.yaml)\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex Example();
}
