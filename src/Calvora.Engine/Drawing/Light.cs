using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>Lights what is drawn before it: a pool around its object, or without a radius the whole view.</summary>
public sealed class Light : Renderer
{
    public Light() => Layer = SortingLayer.Effects;

    [Authored(Main = true)] public Color Color { get; set; } = Color.White;

    /// <summary>A pool adds this much of its colour. Over the whole view, white at 1 changes nothing.</summary>
    [Authored]
    public float Intensity { get; set; } = 1;

    [Authored] public float Radius { get; set; }

    public override bool FillsView => Radius <= 0;

    public override Rect LocalBounds => default(Rect).Grown(Radius);

    protected internal override void Draw(Painter painter)
    {
        if (!FillsView)
        {
            var glow =
                Brush.Plain with { Tint = Color.WithAlpha(Color.A * Intensity / 2), Additive = true, Soft = true };
            painter.Draw(App.Art.Glow, Matrix3x2.CreateScale(2 * Radius), glow);
            return;
        }

        // One pass cannot multiply by more than 1, so the excess is added as haze.
        var light = new Vector3(Color.R, Color.G, Color.B) * Intensity;
        var haze = Vector3.Max(default, light - Vector3.One) / 4;
        if (light.X < 1 || light.Y < 1 || light.Z < 1)
            painter.Canvas.DrawColor(new Color(light.X, light.Y, light.Z).ToSkia(), SKBlendMode.Modulate);
        if (haze != default) painter.Canvas.DrawColor(new Color(haze.X, haze.Y, haze.Z).ToSkia(), SKBlendMode.Screen);
    }
}
