/*
 * Turns one authored mapping of property paths to curves into samplers for a particular object:
 * Read builds the curves, and Bind pairs each with a new channel on the entity it is given.
 */
namespace Calvora.Engine.Animation;

/// <summary>Properties and their curves, written as one mapping.</summary>
internal sealed record CurveList(PropertyCurve[] All) : IAuthoredValue<CurveList>
{
    /// <summary>
    /// Max throws on an empty array, which Read rules out by demanding at least one entry.
    /// </summary>
    public float Length { get; } = All.Max(curve => curve.Length);

    public static CurveList Read(Node node, ContentReader reader) => node is Mapping { Count: > 0 } curves
        ? new([.. curves.Select(entry => new PropertyCurve(entry.Key.Text, entry.Value, reader))])
        : throw node.Error("expected properties and their values");

    public BoundCurve[] Bind(Entity root) => [.. All.Select(curve => new BoundCurve(curve, new(curve.Find(root))))];
}

internal sealed class BoundCurve(PropertyCurve curve, Channel channel)
{
    /// <summary>
    /// PropertyCurve keeps its values per type, so objects bound to the same curve share this
    /// array.
    /// </summary>
    private readonly PropertyValue?[] _values = curve.ValuesFor(channel.Property.Type);

    public Channel Channel => channel;

    public bool IsConstant => curve.IsConstant;

    public PropertyValue Sample(float time, Ease ease) => channel.Sample(curve, _values, time, ease);
}
