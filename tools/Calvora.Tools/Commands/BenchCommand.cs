/*
 * Works in one of three ways: as the child process that StartProbe times, as a measurement of the
 * start alone, or as the full round. The full round picks the places, tours them for frame, load
 * and memory figures, walks each again with larger crowds, and ends with the start. Times are
 * recorded as ratios to the reference or to a plain run, so that budgets depend less on the
 * machine; allocation and resident memory go in as plain amounts.
 */
using Calvora.Desktop;
using Calvora.Engine.Cameras;
using Calvora.Tools.Benchmarks;
using Core.Scripts.Runtime.Core;

namespace Calvora.Tools.Commands;

/// <summary>Measures the places against the budgets, on the OpenGL path at 1280 by 720.</summary>
public sealed class BenchCommand : ICommand
{
    private const int CrowdFactor = 10;

    public string Usage => "bench [--scene S] [--start] [--profile phone] [--first-frame S]";

    public bool Run(Arguments arguments)
    {
        // This comes before any other set-up because the parent is timing the process up to its
        // first printed line, and work done earlier would count as start time.
        if (arguments.Text("first-frame") is { } subject)
        {
            StartProbe.ShowFirstFrame(subject);
            return true;
        }
        var budgets = new Budgets();
        if (arguments.Has("start"))
        {
            MeasureStart(arguments.GameOptions, budgets);
            return budgets.Report();
        }

        // What the game does while its title is up.
        using (var warmup = new Warmup()) warmup.PreparePlaces();
        using var window = new Window(CalvoraGame.Name, isOffscreen: true);
        window.PrimeCommon();
        window.PrimeRare();
        var options = arguments.GameOptions;
        var places = arguments.Text("scene") is { } scene ? [scene] : Places(options);
        if (places.Count == 0 || !places.All(place => options.Content.Exists($"scenes/{place}.yaml")))
            throw arguments.Mistake("There is no such place to measure.");

        var errors = Tour(window, options, places, budgets);
        foreach (var place in places) MeasureCrowd(window, options, place, budgets);
        MeasureStart(options, budgets);
        // The errors are printed ahead of the report, since a command's result belongs at the end.
        // Report stands left of the && so that it runs even when errors already fail the command.
        errors.ForEach(Console.WriteLine);
        return budgets.Report() && errors.Count == 0;
    }

    /// <summary>The scenes in which a camera follows someone.</summary>
    private static List<string> Places(ApplicationOptions options)
    {
        // From files of its own, so that the tour finds nothing parsed already.
        using var app = new Application(options with { Content = new ContentFiles(options.Content.Root) });
        // The spread runs the filter to its end here, while the app it reads is still alive; a
        // lazy result would be read after the using had disposed it.
        return [.. app.Scenes.AllNames.Where(name =>
        {
            app.Scenes.Inspect(name);
            return app.Scenes.FindAll<VirtualCamera>(includeInactive: true).Any(camera => camera.Follow is not null);
        })];
    }

    private static List<string> Tour(Window window, ApplicationOptions options, List<string> places, Budgets budgets)
    {
        using var reference = new ReferenceFrame(window, options.Content);
        using var app = new Application(options);
        // These times are dropped: the runs only warm up the reference before it serves as a
        // measure.
        Timings.Of(30, reference.Draw);
        // A player reaches the first place through the title, with the engine's code already compiled.
        if (app.Scenes.Exists(SceneNames.Menu)) new PlaceVisit(app, window, SceneNames.Menu).Enter();

        foreach (var place in places)
        {
            // Reference frames alternate with the game's, so that a busy machine slows both alike.
            var (visit, yardstick) = (new PlaceVisit(app, window, place), new Timings());
            // The visit calls this after it has taken a frame's time and allocations, so the
            // reference adds to neither.
            visit.Run(between: () => yardstick.Add(Timings.Once(reference.Draw)));
            var (unit, frame) = (yardstick.Median, visit.Frames.Median);
            Console.WriteLine(
                $"# {place}: reference {unit:0.00} ms (own spike ratio {yardstick.Percentile(99) / unit:0.0}), " +
                $"frame {frame:0.00} ms (spike ratio {visit.Frames.Percentile(99) / frame:0.0}), " +
                $"update {visit.Updates.Median:0.00} ms, load {visit.LoadTime:0} ms, " +
                $"{visit.BytesPerFrame:0} bytes a frame, walked {visit.Distance:0} units");
            // With a reference of 2 ms, a median frame of 5 ms gives a frame_ratio of 2.5. Spikes
            // are set against the place's own median instead, so a 99th percentile of 15 ms gives
            // a spike_ratio of 3.
            budgets.Record("frame_ratio", frame / unit, place);
            budgets.Record("spike_ratio", visit.Frames.Percentile(99) / frame, place);
            budgets.Record("update_ratio", visit.Updates.Median / unit, place);
            budgets.Record("load_ratio", visit.LoadTime / unit, place);
            budgets.Record("bytes_per_frame", visit.BytesPerFrame, place);
        }

        // The second round visits the same places in the same app, so growth is what stays behind
        // after a repeat: 500 MB and then 520 MB is 4 percent.
        var firstRound = ResidentMegabytes();
        foreach (var place in places) new PlaceVisit(app, window, place).Run();
        var secondRound = ResidentMegabytes();
        budgets.Record("memory_mb", secondRound, "two rounds");
        budgets.Record("memory_growth_percent", 100 * (secondRound / firstRound - 1), "second round");
        return [.. app.Journal.TakeErrors().Distinct()];
    }

    private static void MeasureCrowd(Window window, ApplicationOptions options, string place, Budgets budgets)
    {
        // The plain run also goes through Multiply, where a factor of 1 changes nothing, and the
        // ratio relies on it finding spawners as the crowded run did. A place without spawners
        // records nothing.
        if (UpdateTime(CrowdFactor) is { } crowded)
            budgets.Record("crowd_ratio", crowded / UpdateTime(1)!.Value, place);

        double? UpdateTime(int factor)
        {
            using var app = new Application(options);
            var hasCrowd = false;
            // Subscribed before the visit loads the place, so that it also acts when the walk
            // leaves by an exit and comes back in. The |= keeps a find when a later scene has no
            // spawner.
            app.Scenes.Loaded += _ => hasCrowd |= Crowds.Multiply(app, factor);
            var visit = new PlaceVisit(app, window, place);
            visit.Run(draws: false);
            return hasCrowd ? visit.Updates.Median : null;
        }
    }

    private static void MeasureStart(ApplicationOptions options, Budgets budgets)
    {
        // Without a menu scene there is no title to start into, and no start_ratio is recorded.
        if (!options.Content.Exists($"scenes/{SceneNames.Menu}.yaml")) return;
        var (title, reference) = StartProbe.Time(SceneNames.Menu);
        Console.WriteLine($"# start: title {title:0} ms, reference {reference:0} ms");
        budgets.Record("start_ratio", title / reference, "title");
    }

    private static double ResidentMegabytes()
    {
        // Finalizers get to run before the reading, so that garbage awaiting them weighs less in a
        // figure that covers the whole process.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return Environment.WorkingSet / (1024.0 * 1024);
    }
}
