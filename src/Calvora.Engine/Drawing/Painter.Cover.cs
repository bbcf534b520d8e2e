using System.Runtime.InteropServices;
using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

// Learns what a frame will hide before any of it is drawn.
public sealed partial class Painter
{
    private readonly List<SKRect> _pieces = [];

    /// <summary>What later drawing will hide; sprites leave it out. Null draws everything.</summary>
    internal Cover? Cover { get; set; }

    /// <summary>While set, sprites and fills only add their solid parts to <see cref="Cover"/>.</summary>
    internal bool IsSurveying { get; set; }

    /// <summary>Notes a rectangle of the canvas as hiding what is behind it, if its colour does.</summary>
    internal void Survey(Rect target, Color color)
    {
        var matrix = Canvas.TotalMatrix.ToMatrix();
        if ((color * Tint).A < 1 || !IsUpright(matrix) || !Canvas.IsClipRect) return;
        // Only whole pixels, since the edges may be smoothed.
        var area = SKRect.Inflate(target.ToSkia().Transformed(matrix), -0.45f, -0.45f);
        Cover!.Add(SKRect.Intersect(area, Reach));
    }

    /// <summary>The pieces of a part of a raster that are worth drawing; valid until the next call.</summary>
    private ReadOnlySpan<SKRect> Unhidden(SKRect part, in Matrix3x2 toScreen)
    {
        _pieces.Clear();
        var area = part.Transformed(toScreen);
        if (Cover is null || area.Width * area.Height < 2 * Cover.WorthCutting) _pieces.Add(part);
        else if (Cover.Shown(area) is { IsEmpty: false } shown)
        {
            if (shown[0] == area || !IsUpright(toScreen) || !Matrix3x2.Invert(toScreen, out var back)) _pieces.Add(part);
            else foreach (var piece in shown) _pieces.Add(piece.Transformed(back));
        }
        return CollectionsMarshal.AsSpan(_pieces);
    }

    private void Survey(Raster raster, SKRectI tiles, SKRect source, in Matrix3x2 matrix, bool isSharp)
    {
        if (!Canvas.IsClipRect) return;
        // Filtering mixes the outermost pixels with their neighbours.
        var (clip, rim) = (Reach, isSharp ? 0 : -1);
        for (var row = tiles.Top; row < tiles.Bottom; row++)
        {
            for (var column = tiles.Left; column < tiles.Right; column++)
            {
                var tile = raster[column, row];
                var shown = SKRect.Intersect(tile.Shown, source);
                foreach (var solid in tile.Solids)
                {
                    var part = SKRect.Intersect(SKRect.Inflate(solid, rim, rim), shown);
                    if (part is { Width: > 0, Height: > 0 }) Cover!.Add(SKRect.Intersect(part.Transformed(matrix), clip));
                }
            }
        }
    }
}
