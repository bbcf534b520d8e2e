/*
 * Strokes a line through points and keeps the Skia path and paint between frames. Draw compares
 * the points and gradient with those last built and calls Build only on a change; OnDestroy frees
 * both native objects.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>
/// A stroke with round ends through points in its object's space, coloured from the first to the last.
/// </summary>
public sealed class LineView : Renderer
{
    /// <summary>
    /// A copy of the points, because the authored list can be changed in place and a kept reference
    /// would hide that.
    /// </summary>
    private readonly List<Vector2> _builtPoints = [];
    private Gradient? _builtGradient;
    private SKPaint? _paint;
    private SKPath? _path;

    [Authored(Main = true)] public List<Vector2> Points { get; set; } = [];

    [Authored] public float Width { get; set; } = 0.06f;

    [Authored] public Gradient Gradient { get; set; } = new((0, Color.White));

    public override Rect LocalBounds
    {
        get
        {
            if (Points.Count == 0) return default;
            var (min, max) = (Points[0], Points[0]);
            foreach (var point in Points) (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            // Grows by the full width, twice what the round ends reach.
            return Rect.Between(min, max).Grown(Width);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Points.Count < 2) return;
        _paint ??= new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
        var hasMoved = !CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(_builtPoints));
        // The gradient is compared by reference, which suffices as its keys are fixed at
        // construction.
        if (hasMoved || Gradient != _builtGradient) Build(_paint);
        // Width and tint are set on each draw, so animating them does not rebuild the path.
        _paint.StrokeWidth = Width;
        _paint.Color = painter.Tint.ToSkia();
        painter.Canvas.DrawPath(_path, _paint);
    }

    protected override void OnDestroy()
    {
        _path?.Dispose();
        _paint?.Dispose();
    }

    private void Build(SKPaint paint)
    {
        _builtGradient = Gradient;
        _builtPoints.Clear();
        _builtPoints.AddRange(Points);
        // Both types are two floats, so the points are reinterpreted and copied in one go.
        var points = MemoryMarshal.Cast<Vector2, SKPoint>(CollectionsMarshal.AsSpan(Points)).ToArray();
        using var path = new SKPathBuilder();
        path.AddPoly(points, close: false);
        _path?.Dispose();
        _path = path.Detach();

        var keys = Gradient.Keys.ToArray();
        // Colour follows the straight line from first to last point, not the length of the stroke:
        // with (0,0), (2,5) and (10,0), the middle point gets the colour at time 0.2.
        using var shader = SKShader.CreateLinearGradient(
            points[0], points[^1], [.. keys.Select(key => key.Color.ToSkia())], [.. keys.Select(key => key.Time)],
            SKShaderTileMode.Clamp);
        (paint.Shader, paint.StrokeJoin) = (shader, SKStrokeJoin.Round);
    }
}
