namespace Calvora.Engine.Animation;

/// <summary>
/// A number that depends on another: one value, or keys joined smoothly, <c>{ 0: 1, 0.4: 2, 1 linear: 0 }</c>.
/// </summary>
public sealed class Curve : IAuthoredValue<Curve>
{
    private readonly PropertyCurve _keys;
    private readonly PropertyValue?[] _values;

    private Curve(PropertyCurve keys) => (_keys, _values) = (keys, keys.ValuesFor(typeof(float)));

    public static Curve Read(Node node, ContentReader reader) => new(new PropertyCurve("", node, reader));

    /// <summary>Outside its keys, a curve keeps the value of the nearest.</summary>
    public float Evaluate(float at) => _keys.Sample(_values, true, at, _values[0] ?? default, Ease.Sine).Number;
}
