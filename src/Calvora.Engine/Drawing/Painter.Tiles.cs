using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

// Copies tiles from the atlas to the canvas.
public sealed partial class Painter
{
    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> _washes = [];
    private readonly SKRect[] _source = new SKRect[1];
    private readonly SKRotationScaleMatrix[] _placement = new SKRotationScaleMatrix[1];
    private readonly SKColor[] _color = new SKColor[1];

    private void Put(Raster raster, SKRectI tiles, SKRect? piece, in Matrix3x2 toScreen, in Brush brush)
    {
        var matrix = raster.FromPixels * toScreen;
        var source = piece is { } part ? part.Transformed(raster.ToPixels) : raster.Pixels;
        var isUpright = Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < 1e-5f;
        if (brush.Snap && isUpright && !Snap(ref matrix, ref source, raster.Finish.IsFramed)) return;
        var sampling = brush.Snap && isUpright && IsLifeSize(matrix) ? Sharp : Smooth;

        var tint = (brush.Tint * Tint).ToSkia();
        var isTinted = tint.WithAlpha(255) != SKColors.White;
        _paint.Color = isTinted ? SKColors.White : tint;
        _paint.BlendMode = brush.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.ColorFilter = Wash.A > 0 ? WashFilter() : null;
        // Elsewhere the blank rim smooths the edges, and smoothing each tile's would show the joints.
        _paint.IsAntialias = !isUpright && raster.Finish.IsFramed && piece is null
            && Math.Max(raster.Pixels.Width, raster.Pixels.Height) <= Rasters.Tile.Side;

        var saved = Canvas.Save();
        for (var row = tiles.Top; row < tiles.Bottom; row++)
        {
            for (var column = tiles.Left; column < tiles.Right; column++)
            {
                var tile = raster[column, row];
                if (PageOf(tile) is not { } page) continue;
                var shown = SKRect.Intersect(tile.Shown, source);
                if (shown.IsEmpty) continue;
                var from = shown;
                from.Offset(tile.Shift);
                if (isTinted)
                {
                    PutTinted(page.Image, from, Matrix3x2.CreateTranslation(shown.Left, shown.Top) * matrix, tint, sampling);
                    continue;
                }
                Canvas.SetMatrix(matrix.ToSkia());
                Canvas.DrawImage(page.Image, from, shown, sampling, _paint);
            }
        }
        Canvas.RestoreToCount(saved);
    }

    // An atlas draw carries its colour in the vertices: no filter is made, and such draws batch under one matrix.
    private void PutTinted(SKImage page, SKRect from, in Matrix3x2 m, SKColor tint, SKSamplingOptions sampling)
    {
        var keepsShape = Math.Abs(m.M11 - m.M22) + Math.Abs(m.M12 + m.M21) < 1e-5f;
        (_source[0], _color[0]) = (from, tint);
        _placement[0] = keepsShape ? new(m.M11, m.M12, m.M31, m.M32) : SKRotationScaleMatrix.Identity;
        Canvas.SetMatrix(keepsShape ? SKMatrix.Identity : m.ToSkia());
        Canvas.DrawAtlas(page, _source, _placement, _color, SKBlendMode.Modulate, sampling, _paint);
    }

    private AtlasPage? PageOf(Tile tile)
    {
        if (!tile.IsReady)
        {
            tile.Paint();
            tile.Place(Atlas);
        }
        tile.Page?.LastUsed = Atlas.Frame;
        return tile.Page;
    }

    /// <summary>Moves an upright picture onto whole pixels; false when nothing is left of it.</summary>
    private static bool Snap(ref Matrix3x2 matrix, ref SKRect source, bool isFramed)
    {
        if (!isFramed)
        {
            if (IsLifeSize(matrix))
                matrix = new(Math.Sign(matrix.M11), 0, 0, Math.Sign(matrix.M22), Whole(matrix.M31), Whole(matrix.M32));
            return true;
        }

        // Each edge is rounded alone, so two pictures that share an edge still share it.
        var from = Vector2.Transform(new Vector2(source.Left, source.Top), matrix);
        var to = Vector2.Transform(new Vector2(source.Right, source.Bottom), matrix);
        var target = new SKRect(Whole(from.X), Whole(from.Y), Whole(to.X), Whole(to.Y));
        var whole = new SKRect(Whole(source.Left), Whole(source.Top), Whole(source.Right), Whole(source.Bottom));
        if (whole.Width > 0 && whole.Height > 0) source = whole;
        matrix = source.Onto(target);
        return target.Width != 0 && target.Height != 0;
    }

    // Art often lies exactly on half a pixel; the bias keeps rounding errors from tipping it either way.
    private static float Whole(float value) => MathF.Floor(value + 0.513f);

    private static bool IsLifeSize(in Matrix3x2 matrix) =>
        Math.Abs(Math.Abs(matrix.M11) - 1) + Math.Abs(Math.Abs(matrix.M22) - 1) < 1e-4f;

    private SKColorFilter WashFilter()
    {
        // Coarse steps bound the number of filters.
        var color = new SKColor((uint)Wash.ToSkia() | 0x03070707);
        if (!_washes.TryGetValue(color, out var filter))
            _washes[color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcATop);
        return filter;
    }
}
