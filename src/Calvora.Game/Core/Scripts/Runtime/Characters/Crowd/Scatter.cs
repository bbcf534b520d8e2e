namespace Core.Scripts.Runtime.Characters;

internal static class Scatter
{
    /// <summary>A point drawn evenly from a disc around the origin.</summary>
    public static Vector2 InCircle(Application app, float radius)
    {
        var (sin, cos) = MathF.SinCos(app.Random.Value * MathF.Tau);
        return new Vector2(cos, sin) * (radius * MathF.Sqrt(app.Random.Value));
    }
}
