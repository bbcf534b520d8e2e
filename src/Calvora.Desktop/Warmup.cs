using System.Collections.Concurrent;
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

    // Threads that parse what the title needs, racing the one that builds it, while another opens the window.
    private const int TitleParsers = 3;

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private readonly List<Task> _running = [];

    /// <summary>For the time in which the window opens; each list is in the order in which the title needs it.</summary>
    /// <param name="scene">The first scene's name.</param>
    public void PrepareTitle(string scene)
    {
        Start(() => Parse(
            TitleParsers, [$"scenes/{scene}.yaml"], "templates/title", "templates/menus", "templates/ui", "rigs", "audio",
            "rig-sheets"));
        Start(() => Parse(1, [], "text"));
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
        Parse(1, [], "rig-sheets", "audio", "scenes", "templates", "data", "quests", "timelines");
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

    // The files are handed out one at a time in order, so that what is needed first is ready first. A file being
    // parsed here is waited for by the game rather than parsed twice.
    private static void Parse(int threads, string[] first, params string[] folders)
    {
        var content = CalvoraGame.Options.Content;
        var paths = first.Concat(folders.SelectMany(folder => content.List(folder, ".yaml")));
        var inOrder = Partitioner.Create(paths, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(inOrder, new ParallelOptions { MaxDegreeOfParallelism = threads }, path => content.ReadYaml(path));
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
