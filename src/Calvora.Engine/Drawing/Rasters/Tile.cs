using SkiaSharp;

namespace Calvora.Engine.Drawing.Rasters;

/// <summary>A square of a raster: painted on any thread, then placed in the atlas by the game thread.</summary>
internal sealed class Tile(Raster raster, SKRectI area)
{
    /// <summary>With its overlap and the atlas's padding, a full tile takes 256 pixels.</summary>
    public const int Side = 252;

    private readonly Lock _gate = new();
    private SKImage? _image;
    private volatile bool _isBlank;

    public SKRectI Area => area;

    /// <summary>The part of the raster that this tile draws, without its blank margins.</summary>
    public SKRectI Shown { get; private set; }

    /// <summary>The part of the raster that its image holds: a pixel more, so that filtering crosses tiles.</summary>
    public SKRectI Held { get; private set; }

    /// <summary>Parts of the raster through which nothing shows; they overshoot its edge where they reach it.</summary>
    public SKRectI[] Solids { get; private set; } = [];

    public AtlasPage? Page { get; private set; }

    /// <summary>From the raster's pixels to the page's.</summary>
    public SKPointI Shift { get; private set; }

    public bool IsQueued { get; set; }
    public bool IsReady => Page is not null || _isBlank;

    /// <summary>Paints the tile unless that is done, or waits for the thread that is doing it.</summary>
    public void Paint()
    {
        lock (_gate)
        {
            if (IsReady || _image is not null) return;
            var painted = WithOverlap(area);
            using var bitmap = new SKBitmap(painted.Width, painted.Height, Atlas.ColorType, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear();
                canvas.Translate(-painted.Left, -painted.Top);
                canvas.Concat(raster.ToPixels.ToSkia());
                canvas.DrawPicture(raster.Picture);
            }
            Keep(bitmap, painted);
        }
    }

    /// <summary>Moves a painted tile's pixels into the atlas.</summary>
    public void Place(Atlas atlas)
    {
        lock (_gate)
        {
            if (_image is null) return;
            (Page, var corner) = atlas.Add(this, _image);
            Shift = corner - Held.Location;
            raster.Residents++;
            _image.Dispose();
            _image = null;
        }
    }

    public void Evict()
    {
        Page = null;
        if (--raster.Residents == 0) raster.Sprite.Rasters.Remove(raster);
    }

    private SKRectI WithOverlap(SKRectI rect) => SKRectI.Intersect(SKRectI.Inflate(rect, 1, 1), raster.Pixels);

    // The atlas repeats a raster's edge, so filtering finds solid pixels beyond it too.
    private SKRectI InRaster(SKRectI solid, SKPointI corner)
    {
        solid.Offset(corner);
        return new SKRectI(
            solid.Left - (solid.Left == 0 ? 1 : 0), solid.Top - (solid.Top == 0 ? 1 : 0),
            solid.Right + (solid.Right == raster.Pixels.Right ? 1 : 0),
            solid.Bottom + (solid.Bottom == raster.Pixels.Bottom ? 1 : 0));
    }

    private void Keep(SKBitmap bitmap, SKRectI painted)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int left = painted.Width, right = 0, top = painted.Height, bottom = 0;
        for (var y = 0; y < painted.Height; y++)
        {
            var row = pixels.Slice(y * painted.Width, painted.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first)) continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        if (right == 0)
        {
            _isBlank = true;
            return;
        }

        var inked = new SKRectI(left - 1, top - 1, right + 1, bottom + 1);
        inked.Offset(painted.Location);
        Shown = SKRectI.Intersect(inked, area);
        Held = WithOverlap(Shown);
        Solids = [.. SolidParts.Of(pixels, painted.Width).Select(solid => InRaster(solid, painted.Location))];
        var held = Held;
        held.Offset(-painted.Left, -painted.Top);
        using var whole = bitmap.PeekPixels();
        using var part = whole.ExtractSubset(held);
        _image = AtlasPage.Padded(part!);
    }
}
