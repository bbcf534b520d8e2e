using System.Runtime.InteropServices;
using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

// Gathers the meshes that follow each other on one page, so that Skia is called once for them all: the parts of a
// figure, the repeats of a pattern.
public sealed partial class Painter
{
    private readonly List<Vector2> _batchCorners = [], _batchSources = [];
    private readonly List<SKColor> _batchTints = [];
    private readonly List<ushort> _batchTriangles = [];
    private (AtlasPage? Page, SKBlendMode Blend, SKColorFilter? Filter) _batch;
    private int _batchDepth;

    // While a batch is open nothing else draws, so the canvas keeps its matrix and clip: asking Skia for them again
    // for each part of a figure would cost more than the part.
    private (Matrix3x2 Matrix, SKRect Clip) _batchCanvas;

    /// <summary>Until the matching <see cref="EndBatch"/>, meshes wait to be drawn together, in the same order.</summary>
    /// <remarks>Until then, nothing else may draw on the canvas or change its matrix or clip.</remarks>
    internal void BeginBatch()
    {
        if (_batchDepth++ == 0) _batchCanvas = (Canvas.TotalMatrix.ToMatrix(), Canvas.DeviceClipBounds);
    }

    private Matrix3x2 CanvasMatrix => _batchDepth > 0 ? _batchCanvas.Matrix : Canvas.TotalMatrix.ToMatrix();

    private SKRect CanvasClip => _batchDepth > 0 ? _batchCanvas.Clip : Canvas.DeviceClipBounds;

    internal void EndBatch()
    {
        if (--_batchDepth == 0) FlushBatch();
    }

    /// <param name="corners">In screen pixels.</param>
    /// <returns>False when no batch is open, and the mesh must be drawn at once.</returns>
    private bool TryBatch(
        AtlasPage page, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> sources,
        ReadOnlySpan<ushort> triangles, SKColor tint)
    {
        if (_batchDepth == 0) return false;
        var key = (page, _paint.BlendMode, _paint.ColorFilter);
        if (key != _batch || _batchCorners.Count + corners.Length > ushort.MaxValue)
        {
            FlushBatch();
            _batch = key;
        }

        var first = _batchCorners.Count;
        _batchCorners.AddRange(corners);
        _batchSources.AddRange(sources);
        CollectionsMarshal.SetCount(_batchTints, first + corners.Length);
        CollectionsMarshal.AsSpan(_batchTints)[first..].Fill(tint);
        var at = _batchTriangles.Count;
        CollectionsMarshal.SetCount(_batchTriangles, at + triangles.Length);
        var added = CollectionsMarshal.AsSpan(_batchTriangles)[at..];
        for (var i = 0; i < triangles.Length; i++) added[i] = (ushort)(first + triangles[i]);
        return true;
    }

    /// <summary>Draws what waits, before anything else is drawn over it.</summary>
    private void FlushBatch()
    {
        if (_batch.Page is not { } page || _batchCorners.Count == 0) return;
        var saved = Canvas.Save();
        Canvas.ResetMatrix();
        (_paint.Color, _paint.BlendMode, _paint.ColorFilter, _paint.IsAntialias) =
            (SKColors.White, _batch.Blend, _batch.Filter, false);
        _paint.Shader = page.Shader;
        Mesh.Draw(
            Canvas, CollectionsMarshal.AsSpan(_batchCorners), CollectionsMarshal.AsSpan(_batchSources),
            CollectionsMarshal.AsSpan(_batchTints), CollectionsMarshal.AsSpan(_batchTriangles), _paint.Paint);
        _paint.Shader = null;
        Canvas.RestoreToCount(saved);
        _batchCorners.Clear();
        _batchSources.Clear();
        _batchTints.Clear();
        _batchTriangles.Clear();
        _batch = default;
    }
}
