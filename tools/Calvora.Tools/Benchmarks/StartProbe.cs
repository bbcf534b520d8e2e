using System.Diagnostics;
using Calvora.Desktop;

namespace Calvora.Tools.Benchmarks;

/// <summary>Times a new process up to its first frame.</summary>
internal static class StartProbe
{
    public const string Reference = "reference";

    private const int Runs = 5;

    /// <summary>The median start of the scene and of the reference, in milliseconds.</summary>
    /// <remarks>The two take turns, so that a machine that grows busy slows both alike.</remarks>
    public static (double Subject, double Reference) Time(string scene)
    {
        var (subject, reference) = (new Timings(), new Timings());
        for (var i = 0; i < Runs; i++)
        {
            subject.Add(TimeOnce(scene));
            reference.Add(TimeOnce(Reference));
        }
        return (subject.Median, reference.Median);
    }

    private static double TimeOnce(string subject)
    {
        string[] words = [typeof(StartProbe).Assembly.Location, "bench", "--first-frame", subject];
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true })!;
        child.StandardOutput.ReadLine();
        var elapsed = watch.Elapsed.TotalMilliseconds;
        child.WaitForExit();
        return child.ExitCode == 0 ? elapsed : throw new InvalidOperationException($"Starting on {subject} failed.");
    }

    /// <summary>The child's side: draws the first frame, then says so.</summary>
    public static void ShowFirstFrame(string subject)
    {
        if (subject == Reference)
        {
            using var window = new Window(CalvoraGame.Name, isOffscreen: true);
            using var reference = new ReferenceFrame(window, CalvoraGame.Options.Content);
            reference.Draw();
            Console.WriteLine("shown");
            return;
        }
        using var launch = new Launch(() => new Application(CalvoraGame.Options), subject, isOffscreen: true);
        launch.Window.Draw(launch.App);
        launch.Window.Finish();
        Console.WriteLine("shown");
    }
}
