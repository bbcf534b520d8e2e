/*
 * Limits vectors one component at a time: Clamp chains the single-axis methods, which return a
 * copy with one component passed through Limit and leave the others as they were.
 */
namespace VuroVor.Core;

/// <summary>Clamps that accept crossed bounds: the lower one is tested first.</summary>
public static class VectorExtensions
{
    public static Vector2 Clamp(this Vector2 src, Vector2 min, Vector2 max) => src.ClampX(min.X, max.X).ClampY(min.Y, max.Y);

    public static Vector2 ClampX(this Vector2 src, float min, float max) => src with { X = Limit(src.X, min, max) };

    public static Vector2 ClampY(this Vector2 src, float min, float max) => src with { Y = Limit(src.Y, min, max) };

    public static Vector3 Clamp(this Vector3 src, Vector3 min, Vector3 max) =>
        src.ClampX(min.X, max.X).ClampY(min.Y, max.Y).ClampZ(min.Z, max.Z);

    public static Vector3 ClampX(this Vector3 src, float min, float max) => src with { X = Limit(src.X, min, max) };

    public static Vector3 ClampY(this Vector3 src, float min, float max) => src with { Y = Limit(src.Y, min, max) };

    public static Vector3 ClampZ(this Vector3 src, float min, float max) => src with { Z = Limit(src.Z, min, max) };

    /// <summary>
    /// With crossed bounds, min 5 and max 1, a value of 3 gives 5 and a value of 7 gives 1, where
    /// Math.Clamp would throw.
    /// </summary>
    private static float Limit(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
