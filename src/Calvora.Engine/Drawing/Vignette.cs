using Calvora.Engine.Cameras;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>The post-processing pass: shades the rim of the world's picture, while the camera allows it.</summary>
public sealed class Vignette : Renderer
{
    private const int Spokes = 32;

    // From the clear middle outwards: the radius, 1 being the middle of an edge, and the share of the colour.
    private static readonly (float Radius, float Shade)[] Rings = [(0.85f, 0), (1, 0.12f), (1.2f, 0.5f), (1.45f, 1)];

    private SKVertices? _mesh;
    private SKPaint? _paint;

    public Vignette() => (Layer, Order) = (SortingLayer.Effects, int.MaxValue);

    /// <summary>The colour of the corners; its alpha is the strength.</summary>
    [Authored(Main = true)]
    public Color Color { get; set; } = new(0.27f, 0.16f, 0.31f, 0.35f);

    public override bool FillsView => true;

    public override Rect LocalBounds => default;

    protected internal override void Draw(Painter painter)
    {
        if (!App.Camera.PostProcessing) return;
        _paint ??= new SKPaint();
        _paint.Color = (Color * painter.Tint).ToSkia();
        painter.Canvas.SetMatrix(new SKRect(-1, -1, 1, 1).Onto(painter.Canvas.DeviceClipBounds).ToSkia());
        painter.Canvas.DrawVertices(_mesh ??= Mesh(), SKBlendMode.Modulate, _paint);
    }

    protected override void OnDestroy()
    {
        _mesh?.Dispose();
        _paint?.Dispose();
    }

    // A ring leaves the middle of the screen alone, which halves the cost of the pass. Plain loops: the first frame
    // draws it, and a query over tuples would first have to be compiled.
    internal static SKVertices Mesh()
    {
        var count = (Rings.Length - 1) * (Spokes + 1) * 2;
        var (corners, shades) = (new SKPoint[count], new SKColor[count]);
        var next = 0;
        for (var band = 0; band < Rings.Length - 1; band++)
        {
            for (var spoke = 0; spoke <= Spokes; spoke++)
            {
                var (sin, cos) = float.SinCosPi(2f * spoke / Spokes);
                foreach (var (radius, shade) in Rings.AsSpan(band, 2))
                {
                    corners[next] = new SKPoint(cos * radius, sin * radius);
                    shades[next++] = Color.White.WithAlpha(shade).ToSkia();
                }
            }
        }
        return SKVertices.CreateCopy(SKVertexMode.TriangleStrip, corners, shades);
    }
}
