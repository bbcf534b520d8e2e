namespace Calvora.Tools.Benchmarks;

/// <summary>The limits that the game keeps to, and the worst value seen for each.</summary>
internal sealed class Budgets
{
    private static readonly (string Row, double Limit)[] Limits =
    [
        ("frame_ratio", 1.25), ("spike_ratio", 2), ("update_ratio", 0.1), ("crowd_ratio", 10), ("load_ratio", 75),
        ("start_ratio", 2), ("bytes_per_frame", 1024), ("memory_mb", 600), ("memory_growth_percent", 5),
    ];

    private readonly Dictionary<string, (double Value, string Where)> _worst = [];

    public void Record(string row, double value, string where)
    {
        if (!_worst.TryGetValue(row, out var worst) || value > worst.Value) _worst[row] = (value, where);
    }

    /// <summary>Prints a "name value" line for each row, then the verdict; true when none is over its limit.</summary>
    public bool Report()
    {
        var (over, missing) = (0, 0);
        foreach (var (row, limit) in Limits)
        {
            if (!_worst.TryGetValue(row, out var worst))
            {
                missing++;
                Console.WriteLine($"{row} - (nothing to measure)");
                continue;
            }
            if (worst.Value > limit) over++;
            Console.WriteLine(FormattableString.Invariant(
                $"{row} {worst.Value:0.###} ({worst.Where}, {(worst.Value > limit ? "OVER" : "within")} {limit})"));
        }
        Console.WriteLine(
            $"bench: {Limits.Length - over - missing} within budget, {over} over, {missing} not measured");
        return over == 0;
    }
}
