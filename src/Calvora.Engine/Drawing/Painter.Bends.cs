using SkiaSharp;

namespace Calvora.Engine.Drawing;

// Draws a sprite as curved patches: one for each tile, or for each piece of a tile between two creases.
public sealed partial class Painter
{
    private readonly SKPaint _patchPaint = new();
    private readonly SKPoint[] _patchOutline = new SKPoint[12];
    private readonly SKPoint[] _patchSource = new SKPoint[4];
    private readonly SKColor[] _patchColors = new SKColor[4];

    /// <summary>Draws a sprite bent, as cloth is.</summary>
    /// <param name="unbent">Where it would lie unbent, which decides how finely it is rasterised.</param>
    /// <param name="creases">Heights on the sprite, in units, top first, at which it may turn sharply.</param>
    public void DrawBent<TBend>(
        Sprite sprite, in TBend bend, in Matrix3x2 unbent, ReadOnlySpan<float> creases, in Brush brush)
        where TBend : struct, IBend
    {
        if (_rehearsal is not null)
        {
            Draw(sprite, unbent, brush);
            return;
        }

        var toUnits = Matrix3x2.CreateScale(1 / sprite.PixelsPerUnit, -1 / sprite.PixelsPerUnit);
        var finish = new Rasters.Finish(sprite.Shape.UsesInk ? brush.Ink.ToSkia() : default, Lighting, false);
        var raster = RasterOf(sprite, ScaleFor(toUnits * unbent * Canvas.TotalMatrix.ToMatrix()), finish);
        var (fromPixels, tiles) = (raster.FromPixels * toUnits, raster.TilesIn(raster.Pixels));
        var tint = (brush.Tint * Tint).ToSkia();
        Array.Fill(_patchColors, tint);
        var colors = tint == SKColors.White ? null : _patchColors;
        _patchPaint.ColorFilter = Wash.A > 0 ? WashFilter() : null;
        for (var i = 0; i < tiles.Width * tiles.Height; i++)
        {
            var tile = raster[i % tiles.Width, i / tiles.Width];
            if (PageOf(tile) is not { } page) continue;
            _patchPaint.Shader = page.Shader;
            SKRect left = tile.Shown;
            for (var band = 0; band <= creases.Length; band++)
            {
                var crease = band < creases.Length ? (creases[band] - fromPixels.M32) / fromPixels.M22 : left.Bottom;
                var piece = left with { Bottom = Math.Min(crease, left.Bottom) };
                if (piece.Height <= 0) continue;
                left.Top = piece.Bottom;
                // Neighbours are cut into different triangles, and would show pinholes if they only met.
                (piece.Right, piece.Bottom) = (piece.Right + 0.5f, piece.Bottom + 0.5f);
                Outline(piece, fromPixels, bend);
                piece.Offset(tile.Shift);
                (_patchSource[0], _patchSource[1]) = (new(piece.Left, piece.Top), new(piece.Right, piece.Top));
                (_patchSource[2], _patchSource[3]) = (new(piece.Right, piece.Bottom), new(piece.Left, piece.Bottom));
                Canvas.DrawPatch(_patchOutline, colors, _patchSource, SKBlendMode.Modulate, _patchPaint);
            }

            // Held any longer, the shader would make the page copy itself when the next tile is added.
            _patchPaint.Shader = null;
        }
    }

    /// <summary>Four cubic curves, clockwise from the top left, each through four bent points of its side.</summary>
    private void Outline<TBend>(SKRect piece, in Matrix3x2 fromPixels, TBend bend) where TBend : struct, IBend
    {
        ReadOnlySpan<Vector2> corners =
        [
            new(piece.Left, piece.Top), new(piece.Right, piece.Top),
            new(piece.Right, piece.Bottom), new(piece.Left, piece.Bottom),
        ];
        Span<Vector2> on = stackalloc Vector2[12];
        for (var i = 0; i < on.Length; i++)
        {
            var pixel = Vector2.Lerp(corners[i / 3], corners[(i / 3 + 1) % 4], i % 3 / 3f);
            on[i] = bend.Place(Vector2.Transform(pixel, fromPixels));
        }

        for (var i = 0; i < on.Length; i += 3)
        {
            var (a, b, c, d) = (on[i], on[i + 1], on[i + 2], on[(i + 3) % on.Length]);
            _patchOutline[i] = a;
            _patchOutline[i + 1] = (-5 * a + 18 * b - 9 * c + 2 * d) / 6;
            _patchOutline[i + 2] = (2 * a - 9 * b + 18 * c - 5 * d) / 6;
        }
    }
}
