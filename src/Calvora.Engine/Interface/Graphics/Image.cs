using Calvora.Engine.Drawing;
using SkiaSharp;

namespace Calvora.Engine.Interface;

/// <summary>How a sprite that is not nine-sliced meets a box of another shape.</summary>
public enum ImageFit
{
    /// <summary>As large as fits, keeping its proportions.</summary>
    Contain,
    Stretch,

    /// <summary>Fills the box, keeping its proportions and losing what sticks out.</summary>
    Cover,
    Tile,
}

/// <summary>Where a partly filled image starts.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>From twelve o'clock, clockwise.</summary>
    Around,
}

/// <summary>A sprite in a box, or a rectangle of plain colour when it has no sprite.</summary>
public sealed class Image : Graphic
{
    [Authored(Main = true)] public Sprite? Sprite { get; set; }

    /// <summary>The <c>currentColor</c> of the sprite.</summary>
    [Authored] public Color Ink { get; set; } = Color.White;

    [Authored] public ImageFit Fit { get; set; }

    /// <summary>The scale of a nine-sliced border, or of a tile.</summary>
    [Authored] public float Border { get; set; } = 1;

    /// <summary>Rounds the corners of a plain rectangle.</summary>
    [Authored] public float Radius { get; set; }

    /// <summary>The share of the image that shows, from 0 to 1.</summary>
    [Authored] public float Fill { get; set; } = 1;

    [Authored] public FillFrom FillFrom { get; set; }

    /// <summary>Whether only the opaque pixels of the sprite catch the pointer.</summary>
    [Authored] public bool OpaqueHits { get; set; }

    internal override bool MayHide => Box.Rect is { Width: > 300, Height: > 200 };

    protected internal override ContentSize Measure(Axis axis)
    {
        if (Sprite is not { IsSliced: false } sprite || Fit != ImageFit.Contain) return ContentSize.Any;
        var other = axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
        var scale = Box.SizingAlong(other) == Sizing.Fixed ? Box.Size[(int)other] / sprite.Size[(int)other] : 1;
        return new ContentSize(0, sprite.Size[(int)axis] * scale);
    }

    protected internal override bool Covers(Vector2 point)
    {
        if (!OpaqueHits || Sprite is null) return true;
        var rect = RectOf(Sprite);
        return Sprite.IsOpaqueAt((point - rect.Min) / rect.Size);
    }

    protected override void Draw(Painter painter, Color tint)
    {
        if (Fill <= 0 || tint.A <= 0) return;
        var sprite = Look?.Sprite ?? Sprite;
        var rect = sprite is null ? Box.Rect : RectOf(sprite);
        var saved = painter.Canvas.Save();
        if (Fit == ImageFit.Cover) painter.Canvas.ClipRect(Box.Rect.ToSkia());
        if (Fill < 1) ClipToFill(painter.Canvas, rect.ToSkia());

        var brush = new Brush(tint, Ink);
        if (sprite is null) FillRect(painter, rect, Radius, tint);
        else if (Fit == ImageFit.Tile) painter.Tile(sprite, rect, brush, Border);
        else painter.Draw(sprite, rect, brush, Border);
        painter.Canvas.RestoreToCount(saved);
    }

    private Rect RectOf(Sprite sprite)
    {
        var box = Box.Rect;
        if (sprite.IsSliced || Fit is ImageFit.Stretch or ImageFit.Tile) return box;
        var ratio = box.Size / sprite.Size;
        var size = sprite.Size * (Fit == ImageFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        return Rect.Around(box.Center, size);
    }

    // Y is up here, so what Skia calls the top of a rectangle is its lower edge.
    private void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        var (width, height) = (rect.Width * Fill, rect.Height * Fill);
        if (FillFrom == FillFrom.Around)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(rect.MidX, rect.MidY);
            wedge.ArcTo(SKRect.Inflate(rect, rect.Width, rect.Height), 90, -360 * Fill, false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        canvas.ClipRect(FillFrom switch
        {
            FillFrom.Left => rect with { Right = rect.Left + width },
            FillFrom.Right => rect with { Left = rect.Right - width },
            FillFrom.Bottom => rect with { Bottom = rect.Top + height },
            _ => rect with { Top = rect.Bottom - height },
        });
    }
}
