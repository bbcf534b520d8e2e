using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

// Chooses the raster that serves a sprite, and has its tiles painted in time.
public sealed partial class Painter
{
    private const int DeliveriesPerFrame = 3;

    private readonly TileWorkers _workers = new();
    private readonly SKNoDrawCanvas _nowhere = new(1, 1);
    private (SKCanvas Canvas, SKRect View, SKRect Reach)? _rehearsal;

    internal Atlas Atlas { get; }

    /// <summary>
    /// Screen pixels per interface pixel. Art shown at its own size is rasterised at exactly this scale.
    /// </summary>
    internal float BaseScale { get; set; } = 1;

    /// <summary>Waits for the right raster instead of showing one of another scale meanwhile.</summary>
    internal bool IsPatient { get; set; }

    /// <summary>Nothing is shown yet: drawing only orders the tiles that it would need.</summary>
    internal bool IsPreparing { get; set; }

    private SKRect Reach => _rehearsal?.Reach ?? CanvasClip;

    internal void BeginFrame(long pixelBudget)
    {
        Atlas.BeginFrame(pixelBudget);
        _workers.Deliver(Atlas, DeliveriesPerFrame);
    }

    /// <summary>Until <see cref="EndRehearsal"/>, drawing only orders the tiles that it would need.</summary>
    /// <param name="margin">How far beyond the clip to look, as a fraction of its size.</param>
    internal void BeginRehearsal(float margin)
    {
        var view = Reach;
        _rehearsal = (Canvas, view, SKRect.Inflate(view, view.Width * margin, view.Height * margin));
        Canvas = _nowhere;
    }

    internal void EndRehearsal()
    {
        Canvas = _rehearsal!.Value.Canvas;
        _rehearsal = null;
    }

    /// <param name="piece">The part to draw, in SVG pixels; null for all.</param>
    /// <param name="detail">The matrix whose scale says how fine the raster must be.</param>
    private void Blit(Sprite sprite, SKRect? piece, in Matrix3x2 toScreen, in Matrix3x2 detail, in Brush brush)
    {
        if (brush.Tint.A * Tint.A < 0.004f || !Matrix3x2.Invert(toScreen, out var fromScreen)) return;
        var shape = sprite.Shape;
        if (shape.Box.Width <= 0 || shape.Box.Height <= 0) return;
        var seen = SKRect.Intersect(piece ?? SKRect.Inflate(shape.Box, 4, 4), Reach.Transformed(fromScreen));
        if (seen.IsEmpty) return;

        var ink = shape.UsesInk ? brush.Ink.ToSkia() : default;
        var finish = new Finish(ink, brush.Additive ? null : Lighting, shape.IsFramed || piece is not null);
        var raster = RasterOf(sprite, brush.Soft ? new Vector2(BaseScale) : ScaleFor(detail), finish);
        var tiles = TilesSeen(raster, seen);
        if (_rehearsal is { } rehearsal)
        {
            Order(raster, tiles, toScreen, rehearsal.View);
            return;
        }
        if (IsPreparing)
        {
            Order(raster, tiles, toScreen, Reach);
            return;
        }
        if (!raster.IsReady(tiles))
        {
            if (IsSurveying) return;
            var standIn = IsPatient ? null : StandIn(raster, seen);
            if (standIn is not null || tiles.Width * tiles.Height > 1)
                Order(raster, tiles, toScreen, standIn is null ? Reach : null);
            if (standIn is not null) (raster, tiles) = (standIn, TilesSeen(standIn, seen));
        }
        Put(raster, tiles, piece, toScreen, brush);
    }

    // Two pixels more, since snapping moves the picture a little.
    private static SKRectI TilesSeen(Raster raster, SKRect seen) =>
        raster.TilesIn(SKRect.Inflate(seen.Transformed(raster.ToPixels), 2, 2));

    /// <summary>Scales go in steps of √2, so a sprite that grows or shrinks needs few rasters.</summary>
    private Vector2 ScaleFor(in Matrix3x2 matrix)
    {
        var (x, y) = (new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        return x < 2 * y && y < 2 * x ? new Vector2(Step(Math.Max(x, y))) : new Vector2(Step(x), Step(y));

        float Step(float scale) =>
            BaseScale * float.Exp2(Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale / BaseScale) - 0.1f), -8, 8) / 2);
    }

    private static Raster RasterOf(Sprite sprite, Vector2 scale, in Finish finish)
    {
        foreach (var raster in sprite.Rasters)
        {
            if (raster.Scale == scale && raster.Finish == finish) return raster;
        }
        sprite.Rasters.Add(new Raster(sprite, scale, finish));
        return sprite.Rasters[^1];
    }

    /// <summary>A raster near enough in scale to be shown for the few frames until the wanted one is painted.</summary>
    private static Raster? StandIn(Raster wanted, SKRect seen)
    {
        foreach (var other in wanted.Sprite.Rasters)
        {
            if (other.Finish == wanted.Finish && other.Scale.X > wanted.Scale.X * 0.45f
                && other.IsReady(TilesSeen(other, seen)))
            {
                return other;
            }
        }
        return null;
    }

    /// <param name="view">Tiles within it are wanted at once; null when none is.</param>
    private void Order(Raster raster, SKRectI tiles, in Matrix3x2 toScreen, SKRect? view)
    {
        for (var row = tiles.Top; row < tiles.Bottom; row++)
        {
            for (var column = tiles.Left; column < tiles.Right; column++)
            {
                var tile = raster[column, row];
                tile.Page?.LastUsed = Atlas.Frame;
                if (tile.IsReady) continue;
                var at = ((SKRect)tile.Area).Transformed(raster.FromPixels * toScreen);
                _workers.Request(tile, view is { } v ? Gap(at, v) : 1);
            }
        }

        static float Gap(SKRect a, SKRect b) => Math.Max(
            Math.Max(0, Math.Max(a.Left - b.Right, b.Left - a.Right)), Math.Max(a.Top - b.Bottom, b.Top - a.Bottom));
    }
}
