using Calvora.Engine.Content;
using Calvora.Engine.Drawing;
using Core.Scripts.Runtime.Core;

namespace Calvora.Desktop;

/// <summary>
/// Uses idle processors while the window opens and the title is up. Throwaway applications run the first scenes, so
/// that the real one finds the code compiled and the content parsed.
/// </summary>
public static class Warmup
{
    private const string TypicalPlace = "decumanus-maximus";

    private static readonly List<Task> Running = [];

    public static void Begin()
    {
        var content = CalvoraGame.Options.Content;
        Start(() => Rehearse(SceneNames.Menu));
        Start(() => Parse(content, "text"));
        Start(() => Parse(content, "rigs", "rig-sheets", "audio"));
        Start(() =>
        {
            Rehearse(TypicalPlace);
            Parse(content, "scenes", "templates", "data", "quests", "timelines");
        });
    }

    /// <summary>Skia must not be in use when the process ends.</summary>
    public static void Finish() => Task.WaitAll(Running);

    // A mistake in the content is met again, and reported, by the real application.
    private static void Start(Action work) => Running.Add(
        Task.Factory.StartNew(work, TaskCreationOptions.LongRunning).ContinueWith(_ => { }, TaskScheduler.Default));

    private static void Rehearse(string scene)
    {
        using var app = new Application(CalvoraGame.Options);
        app.Scenes.Load(scene);
        app.Tick();
        app.Stage.Capture(160, 90).Dispose();
    }

    private static void Parse(ContentFiles content, params string[] folders)
    {
        foreach (var path in folders.SelectMany(folder => content.List(folder, ".yaml"))) content.ReadYaml(path);
    }
}
