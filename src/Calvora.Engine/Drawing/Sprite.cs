using Calvora.Engine.Drawing.Rasters;
using Calvora.Engine.Drawing.Svg;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>
/// A picture: one named element of an SVG file ("kit/street#amphora") or a whole file ("places/forum/temple"). There is
/// one instance per id. Its file is parsed only when it is measured or drawn.
/// </summary>
public sealed class Sprite : IAuthoredValue<Sprite>
{
    private readonly Sheet _sheet;
    private readonly string? _element;
    private readonly Lazy<SpriteShape> _shape;
    private SKPicture? _hitPicture;

    internal Sprite(string id, Sheet sheet, string? element)
    {
        (Id, _sheet, _element) = (id, sheet, element);
        _shape = new(() => sheet.Measure(element));
    }

    public string Id { get; }

    /// <summary>The extent around the pivot in SVG pixels, y up.</summary>
    public Rect PixelBounds => new(Shape.Box.Left, -Shape.Box.Bottom, Shape.Box.Width, Shape.Box.Height);

    /// <summary>The extent around the pivot in world units, y up.</summary>
    public Rect Bounds => PixelBounds.Transformed(Matrix3x2.CreateScale(1 / PixelsPerUnit));

    /// <summary>Width and height in SVG pixels, which are also interface pixels.</summary>
    public Vector2 Size => new(Shape.Box.Width, Shape.Box.Height);

    public float PixelsPerUnit => Shape.PixelsPerUnit;

    public bool IsSliced => Shape.Middle is not null;

    internal SpriteShape Shape => _shape.Value;

    internal List<Raster> Rasters { get; } = [];

    public static Sprite Read(Node node, ContentReader reader)
    {
        var id = reader.Read<string>(node);
        return reader.App.Art.Find(id) ?? throw node.Error(reader.App.Art.ExplainMissing(id));
    }

    /// <summary>Whether there is paint at a point, given from (0, 0) bottom left to (1, 1) top right.</summary>
    public bool IsOpaqueAt(Vector2 point, float threshold = 0.1f)
    {
        if (point.X is < 0 or > 1 || point.Y is < 0 or > 1) return false;
        var box = Shape.Box;
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.Translate(0.5f - (box.Left + point.X * box.Width), 0.5f - (box.Bottom - point.Y * box.Height));
        canvas.DrawPicture(_hitPicture ??= Record(SKColors.White, null));
        return pixel.GetPixel(0, 0).Alpha >= threshold * 255;
    }

    /// <summary>A new straight-alpha RGBA bitmap of the sprite, for the system's cursor or icon.</summary>
    public SKBitmap ToBitmap(float scale)
    {
        var box = Shape.Box;
        var (width, height) = ((int)MathF.Ceiling(box.Width * scale), (int)MathF.Ceiling(box.Height * scale));
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var picture = Record(SKColors.White, null);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(picture, -box.Left, -box.Top);
        return bitmap;
    }

    public override string ToString() => Id;

    internal SKPicture Record(SKColor ink, Lighting? lighting) => _sheet.Record(_element, Shape.Box, ink, lighting);
}
