namespace Calvora.Engine;

public static class Maths
{
    public const float ToRadians = MathF.PI / 180;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Never leaves the range; <see cref="float.Lerp"/> is the one that does.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>The vector at length 1, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Direction(Vector2 vector) =>
        vector.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(vector);

    /// <summary>The value wrapped into 0 to <paramref name="length"/>, negative values included.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;
}
