using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>A change made to every colour of a drawing as it is rasterised. See <see cref="Relight"/>.</summary>
internal sealed record Lighting(Color Tint, float Desaturate, float Contrast, Color Lift, float Strength)
{
    public SKColor Apply(SKColor color)
    {
        var own = new Vector3(color.Red, color.Green, color.Blue) / 255;
        var brightness = Vector3.Dot(own, new Vector3(0.3f, 0.55f, 0.15f));
        var lit = Vector3.Lerp(own, new Vector3(brightness), Desaturate) * new Vector3(Tint.R, Tint.G, Tint.B);
        lit = lit * (1 + Contrast * (brightness - 0.9f)) + new Vector3(Lift.R, Lift.G, Lift.B);
        lit = Vector3.Lerp(own, lit, Strength);
        return new Color(lit.X, lit.Y, lit.Z, color.Alpha / 255f).ToSkia();
    }
}
