using System.Reflection;
using System.Runtime.CompilerServices;
using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;

namespace Calvora.Desktop;

/// <summary>Uses idle processors to compile the code and parse the content that the game is about to need.</summary>
public sealed class Warmup : IDisposable
{
    private const string TypicalPlace = "decumanus-maximus";

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private readonly List<Task> _running = [];

    /// <summary>For the time in which the window opens; each list is in the order in which the title needs it.</summary>
    public void PrepareTitle()
    {
        Start(() => Parse("templates/title", "templates/menus", "templates/ui", "rigs", "audio", "rig-sheets"));
        Start(() => Parse("text"));
        Start(() =>
        {
            Touch();
            Compile("Interface", "Audio", "Drawing", "Cameras");
        });
    }

    /// <summary>For the time in which the title is up.</summary>
    public void PreparePlaces() => Start(() =>
    {
        Rehearse(TypicalPlace);
        Parse("rig-sheets", "audio", "scenes", "templates", "data", "quests", "timelines");
    });

    /// <summary>Waits for the work, since Skia must not be in use when the process ends.</summary>
    public void Dispose() => Task.WaitAll(_running);

    // A mistake in the content is met again, and reported, by the real application.
    private void Start(Action work) => _running.Add(
        Task.Factory.StartNew(work, TaskCreationOptions.LongRunning).ContinueWith(_ => { }, TaskScheduler.Default));

    private static void Rehearse(string scene)
    {
        using var app = new Application(CalvoraGame.Options);
        app.Scenes.Load(scene);
        app.Tick();
        app.Stage.Capture(160, 90).Dispose();
    }

    // What the title meets first costs tens of milliseconds, whether compiled ahead or not: the types that content
    // names, a native library to load, and the settings' record to look through.
    private static void Touch()
    {
        var assemblies = CalvoraGame.Options.Assemblies.Prepend(typeof(Application).Assembly);
        foreach (var assembly in assemblies) assembly.GetTypes();
        RuntimeHelpers.RunClassConstructor(typeof(Font).TypeHandle);
        SaveJson.ReadSettings(SaveJson.Write(new SettingsData()));
    }

    private static void Parse(params string[] folders)
    {
        var content = CalvoraGame.Options.Content;
        foreach (var path in folders.SelectMany(folder => content.List(folder, ".yaml"))) content.ReadYaml(path);
    }

    private static void Compile(params string[] engineFolders)
    {
        var types = typeof(Application).Assembly.GetTypes();
        var methods =
            from folder in engineFolders
            from type in types
            where type.Namespace?.StartsWith($"Calvora.Engine.{folder}", StringComparison.Ordinal) == true
            from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            where !type.IsSubclassOf(typeof(Delegate)) && !method.IsAbstract && !method.ContainsGenericParameters
                && !method.IsDefined(typeof(CompilerGeneratedAttribute))
            select method;
        foreach (var method in methods) RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
