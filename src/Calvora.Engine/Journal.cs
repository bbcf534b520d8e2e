namespace Calvora.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>An application's log. It keeps only the first entries, so a fault in every frame cannot fill the memory.</summary>
public sealed class Journal
{
    private const int Capacity = 5000;

    private readonly List<LogEntry> _entries = [];

    public event Action<LogEntry>? Written;

    public IEnumerable<string> Errors => _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Write(LogEntry entry)
    {
        if (_entries.Count < Capacity) _entries.Add(entry);
        Written?.Invoke(entry);
    }

    /// <summary>Returns the errors so far and forgets them.</summary>
    public List<string> TakeErrors()
    {
        var errors = Errors.ToList();
        _entries.RemoveAll(e => e.Level == LogLevel.Error);
        return errors;
    }
}
