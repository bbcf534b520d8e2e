/*
 * Turns one written object into copies, each paired with an offset. Expand strips the repeat key
 * and calls Copy once per list entry or index; an object without the key passes through untouched.
 * Copy lays the entry's keys over the body, then replaces the placeholders.
 */
namespace Calvora.Engine.Scenes;

/// <summary>
/// The <c>repeat</c> key: a count with a step, or a list whose entries are positions, or keys laid over the object,
/// or values for its <c>$names</c>. In every copy <c>$i</c> counts from 0 and <c>$n</c> from 1.
/// </summary>
internal static class Repeats
{
    public static IEnumerable<(Mapping Copy, Vector2 Offset)> Expand(Mapping written, ContentReader reader)
    {
        if (written["repeat"] is not { } repeat) return [(written, Vector2.Zero)];
        var body = written.Without("repeat");
        if (repeat is Sequence entries) return entries.Select((entry, i) => (Copy(body, entry, i), Vector2.Zero));

        var run = reader.Read<Run>(repeat);
        // A count of 3 with a step of (2, 0) gives the offsets (0, 0), (2, 0) and (4, 0).
        return Enumerable.Range(0, run.Count).Select(i => (Copy(body, null, i), run.Step * i));
    }

    private static Mapping Copy(Mapping body, Node? entry, int index)
    {
        var values = new Dictionary<string, Node>
        {
            ["i"] = new Scalar($"{index}", body.Location),
            ["n"] = new Scalar($"{index + 1}", body.Location),
        };
        if (entry is Sequence) entry = new Mapping([new(new Scalar("at", entry.Location), entry)], entry.Location);
        foreach (var (key, value) in entry?.AsMapping() ?? Enumerable.Empty<Entry>())
        {
            if (char.IsLower(key.Text[0]) && !Blueprints.Keys.Contains(key.Text))
            {
                // Substitute hands back the same node when it replaces nothing, so an unchanged
                // body means the name is unused.
                var used = Parameters.Substitute(body, new() { [key.Text] = value }) != body;
                values[key.Text] = used ? value : throw key.Error($"the object does not use '${key.Text}'");
                continue;
            }

            var merged = body[key.Text] is Mapping under && value is Mapping over ? under.With(over) : value;
            body = body.With(new Mapping([new(key, merged)], body.Location));
        }

        // Runs after the overlay so that values brought in by the entry can use $i and $n too.
        return Parameters.Substitute(body, values).AsMapping();
    }

    private sealed class Run
    {
        [Authored(Main = true)] public int Count { get; set; }
        [Authored] public Vector2 Step { get; set; }
    }
}
