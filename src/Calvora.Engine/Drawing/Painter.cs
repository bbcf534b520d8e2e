using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>
/// Draws sprites on a canvas whose y axis points up, under the canvas's current matrix and clip. Sprites are
/// rasterised at about the size they are shown and kept; drawing a kept one allocates nothing.
/// </summary>
public sealed partial class Painter : IDisposable
{
    private readonly SKPaint _fill = new();

    internal Painter(ITextures? textures) => Atlas = new Atlas { Textures = textures };

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>Multiplies every brush and fill. Code that draws straight on the canvas applies it itself.</summary>
    public Color Tint { get; set; } = Color.White;

    internal Lighting? Lighting { get; set; }

    /// <summary>A light shone on sprites, as strong as its alpha; at 1 only their silhouettes are left.</summary>
    internal Color Wash { get; set; }

    /// <summary>Draws a sprite in units around its pivot.</summary>
    public void Draw(Sprite sprite, in Matrix3x2 transform, in Brush brush)
    {
        var unit = 1 / sprite.PixelsPerUnit;
        var toScreen = Matrix3x2.CreateScale(unit, -unit) * transform * CanvasMatrix;
        Blit(sprite, null, toScreen, toScreen, brush);
    }

    /// <summary>Stretches a sprite over a rectangle; a nine-sliced one keeps its borders.</summary>
    /// <param name="border">The size of one SVG pixel of those borders, in the rectangle's units.</param>
    public void Draw(Sprite sprite, Rect target, in Brush brush, float border = 1)
    {
        if (target.Width <= 0 || target.Height <= 0) return;
        var (box, canvas, snapped) = (sprite.Shape.Box, CanvasMatrix, brush with { Snap = true });
        var to = new SKRect(target.X, target.Y + target.Height, target.X + target.Width, target.Y);
        if (sprite.Shape.Middle is not { } middle)
        {
            var toScreen = box.Onto(to) * canvas;
            Blit(sprite, null, toScreen, toScreen, snapped);
            return;
        }

        // Borders shrink together when the target is too small for them.
        border = Math.Min(border, target.Width / (box.Width - middle.Width));
        border = Math.Min(border, target.Height / (box.Height - middle.Height));
        ReadOnlySpan<float> xs = [box.Left, middle.Left, middle.Right, box.Right];
        ReadOnlySpan<float> ys = [box.Top, middle.Top, middle.Bottom, box.Bottom];
        ReadOnlySpan<float> toXs =
            [to.Left, to.Left + (xs[1] - xs[0]) * border, to.Right - (xs[3] - xs[2]) * border, to.Right];
        ReadOnlySpan<float> toYs =
            [to.Top, to.Top - (ys[1] - ys[0]) * border, to.Bottom + (ys[3] - ys[2]) * border, to.Bottom];
        var detail = Matrix3x2.CreateScale(border) * canvas;
        for (var i = 0; i < 9; i++)
        {
            var (row, column) = Math.DivRem(i, 3);
            var piece = new SKRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
            var place = new SKRect(toXs[column], toYs[row], toXs[column + 1], toYs[row + 1]);
            if (piece.Width > 0 && piece.Height > 0) Blit(sprite, piece, piece.Onto(place) * canvas, detail, snapped);
        }
    }

    /// <summary>
    /// Repeats a sprite over a rectangle from its bottom left corner, cut at the far edges, without seams.
    /// </summary>
    /// <param name="pixel">The size of one SVG pixel, in the rectangle's units.</param>
    public void Tile(Sprite sprite, Rect target, in Brush brush, float pixel = 1)
    {
        var (box, canvas, snapped) = (sprite.Shape.Box, CanvasMatrix, brush with { Snap = true });
        if (box.Width <= 0 || box.Height <= 0 || !Matrix3x2.Invert(canvas, out var toLocal)) return;
        var step = sprite.Size * pixel;
        var seen = SKRect.Intersect(target.ToSkia(), Reach.Transformed(toLocal));
        if (seen.IsEmpty) return;
        BeginBatch();
        for (var row = (int)((seen.Top - target.Y) / step.Y); target.Y + row * step.Y < seen.Bottom; row++)
        {
            for (var column = (int)((seen.Left - target.X) / step.X); target.X + column * step.X < seen.Right; column++)
            {
                var at = new Vector2(column, row) * step;
                var size = Vector2.Min(step, new Vector2(target.Width, target.Height) - at) / pixel;
                var toScreen =
                    Matrix3x2.CreateTranslation(-box.Left, -box.Bottom) * Matrix3x2.CreateScale(pixel, -pixel)
                    * Matrix3x2.CreateTranslation(target.X + at.X, target.Y + at.Y) * canvas;
                Blit(sprite, SKRect.Create(box.Left, box.Bottom - size.Y, size.X, size.Y), toScreen, toScreen, snapped);
            }
        }
        EndBatch();
    }

    public void Fill(Rect target, Color color, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (IsSurveying)
        {
            if (blend == SKBlendMode.SrcOver) Survey(target, color);
            return;
        }
        FlushBatch();
        _fill.Color = (color * Tint).ToSkia();
        _fill.BlendMode = blend;
        Canvas.DrawRect(target.ToSkia(), _fill);
    }

    public void Dispose()
    {
        _workers.Dispose();
        Atlas.Dispose();
        foreach (var wash in _washes.Values) wash.Dispose();
        _nowhere.Dispose();
        _paint.Dispose();
        _fill.Dispose();
    }
}
