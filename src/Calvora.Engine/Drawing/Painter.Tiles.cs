using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

// Copies tiles from the atlas to the canvas.
public sealed partial class Painter
{
    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly MirroredPaint _paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> _washes = [];

    private void Put(Raster raster, SKRectI tiles, SKRect? piece, in Matrix3x2 toScreen, in Brush brush)
    {
        var matrix = raster.FromPixels * toScreen;
        var source = piece is { } part ? part.Transformed(raster.ToPixels) : raster.Pixels;
        var isUpright = IsUpright(matrix);
        if (brush.Snap && isUpright && !Snap(ref matrix, ref source, raster.Finish.IsFramed)) return;

        var tint = (brush.Tint * Tint).ToSkia();
        var isSharp = brush.Snap && isUpright && IsLifeSize(matrix);
        if (IsSurveying)
        {
            if (isUpright && tint.Alpha == 255 && !brush.Additive) Survey(raster, tiles, source, matrix, isSharp);
            return;
        }

        // Elsewhere the blank rim smooths the edges, and smoothing each tile's would show the joints.
        var smoothsEdges = !isUpright && raster.Finish.IsFramed && brush.Snap && piece is null
            && Math.Max(raster.Pixels.Width, raster.Pixels.Height) <= Rasters.Tile.Side;
        // In an open batch, pieces join its mesh.
        var isMesh = !brush.Snap || tint.WithAlpha(255) != SKColors.White || _batchDepth > 0;
        if (!isMesh) FlushBatch();
        SetPaint(brush, isMesh ? SKColors.White : tint, smoothsEdges && !isMesh);

        var saved = isMesh ? 0 : Canvas.Save();
        if (!isMesh) Canvas.SetMatrix(matrix.ToSkia());
        for (var row = tiles.Top; row < tiles.Bottom; row++)
        {
            for (var column = tiles.Left; column < tiles.Right; column++)
            {
                var tile = raster[column, row];
                if (PageOf(tile) is not { } page) continue;
                var shown = SKRect.Intersect(tile.Shown, source);
                if (shown.IsEmpty) continue;
                foreach (var to in Unhidden(shown, matrix))
                {
                    var from = to;
                    from.Offset(tile.Shift);
                    if (isMesh) PutQuad(page, from, to, matrix, tint);
                    else Canvas.DrawImage(page.Image, from, to, isSharp ? Sharp : Smooth, _paint.Paint);
                }
            }
        }
        if (!isMesh) Canvas.RestoreToCount(saved);
    }

    private void SetPaint(in Brush brush, SKColor color, bool smoothsEdges = false)
    {
        _paint.Color = color;
        _paint.BlendMode = brush.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.ColorFilter = Wash.A > 0 ? WashFilter() : null;
        _paint.IsAntialias = smoothsEdges;
    }

    private void PutQuad(AtlasPage page, SKRect from, SKRect to, in Matrix3x2 matrix, SKColor tint)
    {
        Span<Vector2> corners =
            [new(to.Left, to.Top), new(to.Right, to.Top), new(to.Left, to.Bottom), new(to.Right, to.Bottom)];
        Span<Vector2> sources = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++) sources[i] = corners[i] + new Vector2(from.Left - to.Left, from.Top - to.Top);
        PutMesh(page, corners, sources, [0, 1, 2, 1, 3, 2], matrix, tint);
    }

    // With the colour in the corners and the corners in screen pixels, all the parts of a figure and all the particles
    // of a cloud reach the graphics card as one draw. Software OpenGL pays dearly for each.
    private void PutMesh(
        AtlasPage page, Span<Vector2> corners, Span<Vector2> sources, ReadOnlySpan<ushort> triangles,
        in Matrix3x2 toScreen, SKColor tint)
    {
        foreach (ref var corner in corners) corner = Vector2.Transform(corner, toScreen);
        if (TryBatch(page, corners, sources, triangles, tint)) return;
        Span<SKColor> tints = stackalloc SKColor[corners.Length];
        tints.Fill(tint);
        var saved = Canvas.Save();
        Canvas.ResetMatrix();
        _paint.Shader = page.Shader;
        Mesh.Draw(Canvas, corners, sources, tints, triangles, _paint.Paint);
        // Held any longer, the shader would make the page copy itself when the next tile is added.
        _paint.Shader = null;
        Canvas.RestoreToCount(saved);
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

    private static bool IsUpright(in Matrix3x2 matrix) => Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < 1e-5f;

    private static bool IsLifeSize(in Matrix3x2 matrix) =>
        Math.Abs(Math.Abs(matrix.M11) - 1) + Math.Abs(Math.Abs(matrix.M22) - 1) < 1e-4f;

    private SKColorFilter WashFilter()
    {
        // Coarse steps bound the number of filters.
        var color = new SKColor((uint)Wash.ToSkia() | 0x03070707);
        if (_washes.TryGetValue(color, out var filter)) return filter;
        if (color.Alpha == 255) return _washes[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcATop);

        // Mostly a gain, so that outlines stay dark and the picture shines instead of fading.
        var light = new Vector3(color.Red, color.Green, color.Blue) * color.Alpha / (255 * 255);
        var (gain, lift) = (Vector3.One + light * 0.8f, light * 0.25f);
        return _washes[color] = SKColorFilter.CreateColorMatrix(
            [gain.X, 0, 0, 0, lift.X, 0, gain.Y, 0, 0, lift.Y, 0, 0, gain.Z, 0, lift.Z, 0, 0, 0, 1, 0]);
    }
}
