using System.Collections;

namespace Calvora.Engine.Content;

public readonly record struct Entry(Scalar Key, Node Value);

/// <summary>Keys and values, in the order in which they were written.</summary>
public sealed class Mapping(IReadOnlyList<Entry> entries, Location location) : Node(location), IReadOnlyCollection<Entry>
{
    public int Count => entries.Count;

    public IEnumerable<string> Keys => entries.Select(entry => entry.Key.Text);

    internal override bool HasPlaceholder { get; } = entries.Any(e => e.Key.HasPlaceholder || e.Value.HasPlaceholder);

    /// <summary>Null when the key is absent.</summary>
    public Node? this[string key]
    {
        get
        {
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Key.Text == key) return entries[i].Value;
            }

            return null;
        }
    }

    public Node Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public void AllowOnly(params string[] keys)
    {
        foreach (var (key, _) in entries)
        {
            if (!keys.Contains(key.Text)) throw key.Unknown("key", key.Text, keys);
        }
    }

    public Mapping Without(params string[] keys) =>
        new([.. entries.Where(entry => !keys.Contains(entry.Key.Text))], Location) { Tag = Tag };

    /// <summary>This mapping with the other's values in place of its own, and the other's new keys after them.</summary>
    public Mapping With(Mapping over) => new(
        [
            .. entries.Select(entry => entry with { Value = over[entry.Key.Text] ?? entry.Value }),
            .. over.Where(entry => this[entry.Key.Text] is null),
        ],
        over.Location)
    { Tag = over.Tag ?? Tag };

    public IEnumerator<Entry> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
