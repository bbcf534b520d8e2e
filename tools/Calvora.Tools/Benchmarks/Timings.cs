/*
 * Collects durations and answers for their median and percentiles; Once measures a single run and
 * keeps nothing.
 */
using System.Diagnostics;

namespace Calvora.Tools.Benchmarks;

/// <summary>How long each of many runs of something took, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> _times = [];

    public double Median => Percentile(50);

    public int Count => _times.Count;

    public static double Once(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static Timings Of(int runs, Action action)
    {
        var timings = new Timings();
        for (var i = 0; i < runs; i++) timings.Add(Once(action));
        return timings;
    }

    public void Add(double milliseconds) => _times.Add(milliseconds);

    /// <summary>
    /// Sorts anew at each call and rounds the index down: of 480 times, rank 99 takes index 479 *
    /// 99 / 100 = 474. With no times it throws.
    /// </summary>
    public double Percentile(int rank) => _times.Order().ElementAt((_times.Count - 1) * rank / 100);
}
