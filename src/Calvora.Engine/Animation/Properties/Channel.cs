namespace Calvora.Engine.Animation;

/// <summary>A bound property that something is animating, and the values it travels from.</summary>
internal sealed class Channel(Property property)
{
    private PropertyValue? _written;

    public Property Property => property;

    /// <summary>The value when the present movement began.</summary>
    public PropertyValue Start { get; private set; }

    public void Begin() => (Start, _written) = (property.Value, null);

    public PropertyValue Sample(PropertyCurve curve, PropertyValue?[] values, float time, Ease ease) =>
        curve.Sample(values, property.Blends, time, Start, ease);

    /// <summary>
    /// Writes the value that lies <paramref name="amount"/> of the way from the start to <paramref name="target"/>.
    /// A flag is on for the whole of a blend that has it on at either end, so that what fades out stays active.
    /// </summary>
    public void Blend(PropertyValue target, float amount, bool isOver)
    {
        if (isOver) Write(target);
        else if (property.Blends) Write(PropertyValue.Lerp(Start, target, amount));
        else Write(property.Type == typeof(bool) && Start.Flag ? Start : target);
    }

    /// <summary>Leaves the property alone while the value stays the same, so that a held pose costs nothing.</summary>
    public void Write(PropertyValue value)
    {
        if (_written == value) return;
        _written = value;
        property.Value = value;
    }
}
