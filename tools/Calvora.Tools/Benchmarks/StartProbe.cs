using System.Diagnostics;
using Calvora.Desktop;

namespace Calvora.Tools.Benchmarks;

/// <summary>Times a new process up to its first frame.</summary>
internal static class StartProbe
{
    public const string Reference = "reference";

    private const int Runs = 3;

    /// <param name="subject">A scene, or <see cref="Reference"/>.</param>
    public static double Time(string subject)
    {
        var timings = new Timings();
        for (var i = 0; i < Runs; i++)
        {
            string[] words = [typeof(StartProbe).Assembly.Location, "bench", "--first-frame", subject];
            var watch = Stopwatch.StartNew();
            using var child = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true })!;
            child.StandardOutput.ReadLine();
            timings.Add(watch.Elapsed.TotalMilliseconds);
            child.WaitForExit();
            if (child.ExitCode != 0) throw new InvalidOperationException($"Starting on {subject} failed.");
        }
        return timings.Median;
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
