namespace Calvora.Engine.Drawing;

/// <summary>
/// A colour that changes from time 0 to time 1. Authored as one colour, a list of evenly spaced colours, or a mapping
/// from time to colour.
/// </summary>
public sealed class Gradient : IAuthoredValue<Gradient>
{
    private readonly (float Time, Color Color)[] _keys;

    /// <param name="keys">At least one, in any order.</param>
    public Gradient(params IEnumerable<(float Time, Color Color)> keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>In order of time.</summary>
    public ReadOnlySpan<(float Time, Color Color)> Keys => _keys;

    public static Gradient Read(Node node, ContentReader reader)
    {
        var keys = node switch
        {
            Sequence list => reader.Read<Color[]>(node).Select((color, i) => (i / Math.Max(1f, list.Count - 1), color)),
            Mapping => reader.Read<Dictionary<float, Color>>(node).Select(key => (key.Key, key.Value)),
            _ => [(0, reader.Read<Color>(node))],
        };
        return keys.Any() ? new Gradient(keys) : throw node.Error("a gradient needs a colour");
    }

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (time < to.Time) return Color.Lerp(from.Color, to.Color, (time - from.Time) / (to.Time - from.Time));
        }
        return _keys[^1].Color;
    }
}
