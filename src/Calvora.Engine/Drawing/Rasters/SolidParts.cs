/*
 * Reduces each row to its longest run of fully opaque pixels, then takes the largest rectangle
 * those runs allow and searches the rows above and below it again. The results therefore share no
 * rows. Solid areas beside a chosen rectangle, or in a row's shorter runs, go unreported.
 */
using SkiaSharp;

namespace Calvora.Engine.Drawing.Rasters;

/// <summary>Finds large rectangles of a picture through which nothing shows.</summary>
internal static class SolidParts
{
    private const uint Opaque = 0xFF000000;
    private const int SmallestArea = 600;

    /// <param name="pixels">Row after row, with alpha in the high byte.</param>
    public static List<SKRectI> Of(ReadOnlySpan<uint> pixels, int width)
    {
        Span<(int Left, int Right)> runs = stackalloc (int, int)[pixels.Length / width];
        for (var y = 0; y < runs.Length; y++) runs[y] = LongestRun(pixels.Slice(y * width, width));
        var parts = new List<SKRectI>();
        Collect(runs, 0, runs.Length, parts);
        return parts;
    }

    private static (int Left, int Right) LongestRun(ReadOnlySpan<uint> row)
    {
        var (best, at) = ((Left: 0, Right: 0), 0);
        while (row[at..].IndexOfAnyInRange(Opaque, uint.MaxValue) is >= 0 and var gap)
        {
            var left = at + gap;
            var length = row[left..].IndexOfAnyExceptInRange(Opaque, uint.MaxValue);
            // A negative length means the run reaches the row's end; the next search then gets an
            // empty span and ends the loop.
            at = length < 0 ? row.Length : left + length;
            if (at - left > best.Right - best.Left) best = (left, at);
        }
        return best;
    }

    // The largest rectangle within the runs of some rows, then likewise above and below it.
    private static void Collect(ReadOnlySpan<(int Left, int Right)> runs, int from, int to, List<SKRectI> parts)
    {
        // Area must exceed the minimum: 20 by 30 is refused, 21 by 30 passes.
        var (best, most) = (SKRectI.Empty, SmallestArea);
        for (var top = from; top < to; top++)
        {
            // A run within the one above could start a row higher with the same columns, so
            // starting here can't win.
            if (top > from && runs[top].Left >= runs[top - 1].Left && runs[top].Right <= runs[top - 1].Right) continue;
            var (left, right) = runs[top];
            // Width only shrinks going down, so width times the rows left caps the area.
            for (var y = top; y < to && (right - left) * (to - top) > most; y++)
            {
                (left, right) = (Math.Max(left, runs[y].Left), Math.Min(right, runs[y].Right));
                var area = (right - left) * (y + 1 - top);
                if (area > most) (best, most) = (new SKRectI(left, top, right, y + 1), area);
            }
        }
        if (best.IsEmpty) return;
        parts.Add(best);
        Collect(runs, from, best.Top, parts);
        Collect(runs, best.Bottom, to, parts);
    }
}
