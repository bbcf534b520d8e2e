using Calvora.Engine.Drawing;
using SkiaSharp;

namespace Calvora.Engine.Interface;

/// <summary>One reusable paint for the shapes and text of the interface, so that drawing allocates nothing.</summary>
internal sealed class Pen : IDisposable
{
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public SKPaint Fill(Color color) => Stroke(color, 0);

    /// <summary>Fills a shape and grows it by <paramref name="width"/> all round.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        _paint.Color = color.ToSkia();
        _paint.Style = width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        _paint.StrokeWidth = 2 * width;
        return _paint;
    }

    public void Dispose() => _paint.Dispose();
}
