using System.Collections.Concurrent;

namespace Calvora.Engine.Drawing.Rasters;

/// <summary>Paints tiles on worker threads before they are needed, nearest to the view first.</summary>
internal sealed class TileWorkers : IDisposable
{
    private static readonly int MostWorkers = Math.Clamp(Environment.ProcessorCount - 1, 1, 6);

    private readonly PriorityQueue<Tile, float> _waiting = new();
    private readonly ConcurrentQueue<Tile> _painted = new();
    private int _workers;

    /// <param name="distance">From the view, in screen pixels: 0 for a tile that is wanted now.</param>
    public void Request(Tile tile, float distance)
    {
        if (tile.IsReady || (tile.IsQueued && distance > 0)) return;
        tile.IsQueued = true;
        lock (_waiting)
        {
            _waiting.Enqueue(tile, distance);
            // Tiles for later get one worker, so that they do not take the processor from the frame being drawn.
            if (_workers >= (distance > 0 ? 1 : MostWorkers)) return;
            _workers++;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static self => self.Work(), this, preferLocal: false);
    }

    /// <summary>Moves up to <paramref name="most"/> finished tiles into the atlas.</summary>
    public void Deliver(Atlas atlas, int most)
    {
        while (most > 0 && _painted.TryDequeue(out var tile))
        {
            if (!tile.IsReady) most--;
            tile.IsQueued = false;
            tile.Place(atlas);
        }
    }

    public void Dispose()
    {
        lock (_waiting) _waiting.Clear();
        // Skia must not be in use when the process ends.
        SpinWait.SpinUntil(() => Volatile.Read(ref _workers) == 0);
    }

    private void Work()
    {
        while (Next() is { } tile)
        {
            try
            {
                tile.Paint();
                _painted.Enqueue(tile);
            }
            catch (Exception)
            {
                // The game thread meets the same fault when it needs the tile, and logs it.
            }
        }
    }

    private Tile? Next()
    {
        lock (_waiting)
        {
            if (_waiting.TryPeek(out _, out var distance) && (distance <= 0 || _workers == 1))
                return _waiting.Dequeue();
            _workers--;
            return null;
        }
    }
}
