/*
 * Carries every animated type in one struct, so that sampling and writing need no generic code.
 * Its record equality is what lets Channel.Write skip a repeated value.
 */
namespace Calvora.Engine.Animation;

/// <summary>Any animated value, without boxing: up to four numbers, or an object such as a sprite.</summary>
internal readonly record struct PropertyValue(Vector4 Numbers, object? Object = null)
{
    public float Number => Numbers.X;

    public bool Flag => Numbers.X != 0;

    public Vector2 Pair => new(Numbers.X, Numbers.Y);

    public Color Color => new(Numbers.X, Numbers.Y, Numbers.Z, Numbers.W);

    public static PropertyValue Of(float number) => new(new Vector4(number, 0, 0, 0));

    public static PropertyValue Of(bool flag) => Of(flag ? 1f : 0f);

    public static PropertyValue Of(Vector2 pair) => new(new Vector4(pair, 0, 0));

    public static PropertyValue Of(Color color) => new(new Vector4(color.R, color.G, color.B, color.A));

    /// <summary>
    /// Object is dropped here, so only types that blend may come this way; PropertyCurve.Sample and
    /// Channel.Blend check Blends first.
    /// </summary>
    public static PropertyValue Lerp(PropertyValue from, PropertyValue to, float amount) =>
        new(Vector4.Lerp(from.Numbers, to.Numbers, amount));
}
