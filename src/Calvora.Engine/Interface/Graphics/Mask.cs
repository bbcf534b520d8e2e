using Calvora.Engine.Drawing;
using SkiaSharp;

namespace Calvora.Engine.Interface;

/// <summary>Cuts the children of its object to its box, for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    private SKRoundRect? _rounded;

    /// <summary>Rounds the corners; half the side of a square box makes a circle.</summary>
    [Authored(Main = true)] public float Radius { get; set; }

    internal void Clip(SKCanvas canvas, Rect box)
    {
        var rect = box.ToSkia();
        if (Radius <= 0)
        {
            canvas.ClipRect(rect);
            return;
        }

        _rounded ??= new SKRoundRect();
        _rounded.SetRect(rect, Radius, Radius);
        canvas.ClipRoundRect(_rounded, antialias: true);
    }

    protected override void OnDestroy() => _rounded?.Dispose();
}
