namespace Calvora.Engine.Animation.Rigs;

/// <summary>Things of one kind, written across several files, that may be built on one another in any order.</summary>
internal sealed class NamedNodes<T>(string kind, Func<string, Node, T> build)
{
    private readonly Dictionary<string, Node> _written = [];
    private readonly HashSet<string> _building = [];

    public Dictionary<string, T> Built { get; } = [];

    public void Add(Node? section)
    {
        if (section is null) return;
        foreach (var (key, value) in section.AsMapping())
        {
            if (!_written.TryAdd(key.Text, value))
                Log.Exception(key.Error($"the {kind} '{key.Text}' is already at {_written[key.Text].Location}"));
        }
    }

    public T Get(string name, Node source)
    {
        if (Built.TryGetValue(name, out var built)) return built;
        var node = _written.GetValueOrDefault(name) ?? throw source.Unknown(kind, name, _written.Keys);
        if (!_building.Add(name)) throw source.Error($"the {kind} '{name}' is built on itself");
        try
        {
            return Built[name] = build(name, node);
        }
        finally
        {
            _building.Remove(name);
        }
    }

    /// <summary>One that is at fault is logged and left out.</summary>
    public void BuildAll()
    {
        foreach (var (name, node) in _written) Log.Guard(() => Get(name, node));
    }
}
