using System.Runtime.InteropServices;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>
/// The parts of the screen that this frame will paint solid, so that what lies behind them need not be painted at all.
/// A street hides most of its sky, and without a graphics card a frame costs the area painted.
/// </summary>
internal sealed class Cover
{
    /// <summary>In pixels. To cut less than this out of a picture costs more than to paint it.</summary>
    public const float WorthCutting = 1000;

    // Nearer than this to a pixel's centre, an edge may fall on either side of it.
    private const float Doubt = 0.04f;

    // Back to front.
    private readonly List<(SKRect Area, int Depth)> _solids = [];
    private readonly List<SKRect> _shown = [];
    private readonly List<(SKRect Area, int Depth)> _overlapping = [];

    /// <summary>The place in the drawing order of what is now surveyed or drawn; higher is in front.</summary>
    public int Depth { get; set; }

    public void Clear() => _solids.Clear();

    /// <summary>Notes the pixels whose centres are in an area. Call it from back to front.</summary>
    public void Add(SKRect area)
    {
        const float inwards = 0.5f - Doubt;
        area = new SKRect(
            MathF.Ceiling(area.Left - inwards), MathF.Ceiling(area.Top - inwards),
            MathF.Floor(area.Right + inwards), MathF.Floor(area.Bottom + inwards));
        if (area.Width > 0 && area.Height > 0) _solids.Add((area, Depth));
    }

    public void AddInFront(Cover other)
    {
        foreach (var (area, _) in other._solids) _solids.Add((area, int.MaxValue));
    }

    /// <summary>Pieces of an area that hold all of it that will be seen; valid until the next call.</summary>
    public ReadOnlySpan<SKRect> Shown(SKRect area)
    {
        _shown.Clear();
        // The cuts look at the solids in front that touch the area, again for every piece: find those once.
        _overlapping.Clear();
        var solids = CollectionsMarshal.AsSpan(_solids);
        var first = solids.Length;
        while (first > 0 && solids[first - 1].Depth > Depth) first--;
        foreach (var solid in solids[first..])
        {
            if (solid.Area.Left < area.Right && solid.Area.Right > area.Left && solid.Area.Top < area.Bottom
                && solid.Area.Bottom > area.Top)
            {
                _overlapping.Add(solid);
            }
        }
        Cut(area, CollectionsMarshal.AsSpan(_overlapping));
        return CollectionsMarshal.AsSpan(_shown);
    }

    private void Cut(SKRect area, ReadOnlySpan<(SKRect Area, int Depth)> solids)
    {
        var (left, top, right, bottom) = (area.Left, area.Top, area.Right, area.Bottom);
        if (right <= left || bottom <= top) return;
        var enough = Math.Min(WorthCutting, (right - left) * (bottom - top));
        for (var i = solids.Length - 1; i >= 0 && solids[i].Depth > Depth; i--)
        {
            var solid = solids[i].Area;
            if (solid.Left >= right || solid.Right <= left || solid.Top >= bottom || solid.Bottom <= top) continue;
            var hole = SKRect.Intersect(solid, area);
            if (hole.Width * hole.Height < enough) continue;
            Cut(new SKRect(left, top, right, hole.Top), solids[..i]);
            Cut(new SKRect(left, hole.Top, hole.Left, hole.Bottom), solids[..i]);
            Cut(new SKRect(hole.Right, hole.Top, right, hole.Bottom), solids[..i]);
            Cut(new SKRect(left, hole.Bottom, right, bottom), solids[..i]);
            return;
        }
        _shown.Add(area);
    }
}
