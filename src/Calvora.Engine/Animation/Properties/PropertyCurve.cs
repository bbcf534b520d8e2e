namespace Calvora.Engine.Animation;

/// <summary>
/// The authored keys of one property: a single value, or a mapping from times to values. The values are read once
/// the property's type is known, which is when the curve is first bound to an object.
/// </summary>
internal sealed class PropertyCurve
{
    /// <summary>The key value that stands for whatever the property was when the curve began.</summary>
    private const string Here = "here";

    private readonly Node _source;
    private readonly ContentReader _reader;
    private readonly EasedTime[] _times;
    private readonly Node[] _nodes;
    private readonly Dictionary<Type, PropertyValue?[]> _values = [];

    public PropertyCurve(string path, Node node, ContentReader reader)
    {
        (Path, _source, _reader) = (PropertyPath.Parse(path), node, reader);
        if (node is not Mapping keys)
        {
            (IsConstant, _times, _nodes) = (true, [default], [node]);
            return;
        }

        _times = [.. keys.Select(key => EasedTime.Read(key.Key, reader))];
        _nodes = [.. keys.Select(key => key.Value)];
        if (_times.Length == 0 || _times.Zip(_times.Skip(1)).Any(pair => pair.First.Seconds >= pair.Second.Seconds))
            throw node.Error("a curve needs keys, in rising order of time");
    }

    public PropertyPath Path { get; }

    public bool IsConstant { get; }

    public float Length => _times[^1].Seconds;

    /// <summary>Finds the curve's property; a content error when there is none.</summary>
    public Property Find(Entity root) =>
        Path.Bind(root) ?? throw _source.Error($"'{root}' has no property '{Path}' to animate");

    /// <summary>The keys as values of a type; null stands for the value it started with.</summary>
    public PropertyValue?[] ValuesFor(Type type)
    {
        if (!_values.TryGetValue(type, out var values))
            _values[type] = values = [.. _nodes.Select(node => ReadValue(node, type))];
        return values;
    }

    /// <summary>Before its first key, a curve travels from <paramref name="start"/> to that key.</summary>
    public PropertyValue Sample(PropertyValue?[] values, bool blends, float time, PropertyValue start, Ease ease)
    {
        var next = 0;
        while (next < _times.Length && _times[next].Seconds <= time) next++;
        var from = next == 0 ? start : values[next - 1] ?? start;
        if (next == _times.Length || !blends) return from;

        var since = next == 0 ? 0 : _times[next - 1].Seconds;
        var progress = (time - since) / (_times[next].Seconds - since);
        return PropertyValue.Lerp(from, values[next] ?? start, (_times[next].Ease ?? ease).Apply(progress));
    }

    private PropertyValue? ReadValue(Node node, Type type)
    {
        if (node is Scalar { Text: Here }) return null;
        if (type == typeof(float) || type == typeof(int)) return PropertyValue.Of(_reader.Read<float>(node));
        if (type == typeof(bool)) return PropertyValue.Of(_reader.Read<bool>(node));
        if (type == typeof(Color)) return PropertyValue.Of(_reader.Read<Color>(node));
        if (type != typeof(Vector2)) return new PropertyValue(default, _reader.Read(node, type));
        return PropertyValue.Of(node is Scalar ? new Vector2(_reader.Read<float>(node)) : _reader.Read<Vector2>(node));
    }
}
