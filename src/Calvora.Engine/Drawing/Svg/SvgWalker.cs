/*
 * Walks an element tree to find its bounds and, given a canvas, to draw it. Visit settles style,
 * transform and clip, then goes to Content, directly when measuring and through Composite when
 * drawing. Content ends in Shape or returns to Visit for a used element or each child. Bounds
 * travel back up, and Visit maps them into the parent's coordinates.
 */
using SkiaSharp;

namespace Calvora.Engine.Drawing.Svg;

/// <summary>Measures and draws the elements of one document, with one ink and in one light.</summary>
internal sealed partial class SvgWalker(
    SvgDocument document, SvgOutlines outlines, SKColor ink, Func<SKColor, SKColor>? recolor = null)
{
    /// <summary>
    /// Bounds the visits open at once, which is what ends a chain of references that leads back to
    /// itself.
    /// </summary>
    private const int DeepestNesting = 64;
    private int _depth;

    /// <summary>Whether anything met so far is painted with a <c>currentColor</c> that the file leaves open.</summary>
    public bool UsesInk { get; private set; }

    /// <summary>The element met last: the one at fault after a <see cref="FormatException"/>.</summary>
    public SvgElement? Current { get; private set; }

    /// <summary>
    /// Draws an element without its own transform, and gives its bounds. With no canvas it only measures.
    /// </summary>
    public SKRect Walk(SvgElement element, SKCanvas? canvas) =>
        Visit(element, SvgStyle.At(element.Parent), SKMatrix.Identity, canvas);

    /// <summary>Records what <paramref name="draw"/> draws, for replay on any thread.</summary>
    public static SKPicture Record(SKRect bounds, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(bounds, useRTree: true));
        return recorder.EndRecording();
    }

    private SKRect Visit(SvgElement element, in SvgStyle inherited, in SKMatrix transform, SKCanvas? canvas)
    {
        // Set before anything below can throw, so that the element at fault is known.
        Current = element;
        // Leaves before the depth is raised, so nothing has to be undone.
        if (element["display"] == "none") return SKRect.Empty;
        if (++_depth > DeepestNesting) throw new FormatException("this element uses itself");
        var style = inherited.With(element);
        // The x and y of a use act before its own transform; the used element's transform is added
        // by its own Visit.
        var matrix = element.Name == "use"
            ? transform.PreConcat(SKMatrix.CreateTranslation(element.Number("x"), element.Number("y")))
            : transform;
        var clip = element["clip-path"] is { } reference and not "none" ? Clip(document.Follow(reference)) : null;

        SKRect bounds;
        if (canvas is null)
        {
            bounds = Content(element, style, 1, null);
        }
        else
        {
            var saved = canvas.Save();
            canvas.Concat(matrix);
            // The clip is in the element's own coordinates, so it has to follow Concat.
            if (clip is not null) canvas.ClipPath(clip, antialias: true);
            bounds = Composite(element, style, canvas);
            canvas.RestoreToCount(saved);
        }
        _depth--;
        return matrix.MapRect(clip is null ? bounds : SKRect.Intersect(bounds, clip.TightBounds));
    }

    /// <summary>
    /// Draws straight to the canvas where it can, otherwise through layers. A half-opaque group
    /// needs one, or its shapes would show through each other where they overlap.
    /// </summary>
    private SKRect Composite(SvgElement element, in SvgStyle style, SKCanvas canvas)
    {
        var opacity = element.Number("opacity", 1);
        var mask = element["mask"];
        // A layer is dear, and a shape painted only once looks the same without one.
        var isOneCoat = SvgOutlines.IsShape(element) && !(style.HasFill && style.HasStroke);
        if (mask is null && (opacity >= 1 || isOneCoat)) return Content(element, style, opacity, canvas);

        // Measured without a canvas first, because the layer's size is needed before anything is
        // drawn.
        var bounds = Content(element, style, 1, null);
        var layer = SKRect.Inflate(bounds, 4, 4);
        using var paint = new SKPaint { Color = Fade(SKColors.Black, opacity) };
        // Neither layer is closed here: RestoreToCount in Visit does it, the mask's first, so that
        // it cuts the content before the content is blended at its opacity.
        canvas.SaveLayer(layer, paint);
        Content(element, style, 1, canvas);
        if (mask is null) return bounds;

        using var luminance = SKColorFilter.CreateLumaColor();
        // The filter turns the mask's brightness into alpha, and DstIn keeps the content in that
        // proportion: white keeps it, black removes it.
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstIn, ColorFilter = luminance };
        canvas.SaveLayer(layer, cut);
        // This walker has no recolor, so the mask's brightness comes from unchanged colours. It
        // takes over the depth, so a mask that reaches itself still hits the limit.
        new SvgWalker(document, outlines, ink) { _depth = _depth }.Walk(document.Follow(mask), canvas);
        return bounds;
    }

    private SKRect Content(SvgElement element, in SvgStyle style, float opacity, SKCanvas? canvas)
    {
        // Only shapes use the opacity; for other elements Composite never passes less than 1.
        if (SvgOutlines.IsShape(element)) return Shape(outlines.Of(element, style), style, opacity, canvas);
        if (element.Name == "use")
        {
            var used = document.Follow(element["href"] ?? "");
            // The used element inherits from the use, not from the place where it is defined.
            return Visit(used, style, used.Transform, canvas);
        }

        var bounds = SKRect.Empty;
        foreach (var child in element.Children)
        {
            // Definitions such as gradients and clip paths are not drawn where they stand.
            if (child.Name is not ("g" or "use") && !SvgOutlines.IsShape(child)) continue;
            var part = Visit(child, style, child.Transform, canvas);
            // Empty parts stay out, since a hidden child's empty rectangle at the origin would
            // stretch the union to there.
            if (part.Width > 0 && part.Height > 0) bounds = bounds.IsEmpty ? part : SKRect.Union(bounds, part);
        }
        return bounds;
    }

    private SKRect Shape(SKPath path, in SvgStyle style, float opacity, SKCanvas? canvas)
    {
        var bounds = path.TightBounds;
        // Noted here too, because measuring makes no paints and so never reaches Color.
        if (style.Color is null && (IsCurrentColor(style.Fill) || IsCurrentColor(style.Stroke))) UsesInk = true;
        if (canvas is not null && style.HasFill)
        {
            using var fill = Paint(style.Fill, style, style.FillOpacity * opacity, bounds);
            canvas.DrawPath(path, fill);
        }
        if (!style.HasStroke) return style.HasFill ? bounds : SKRect.Empty;

        if (canvas is not null)
        {
            using var stroke = Paint(style.Stroke, style, style.StrokeOpacity * opacity, bounds);
            SetStroke(stroke, style);
            canvas.DrawPath(path, stroke);
        }
        // Half the stroke lies outside the path: a width of 4 adds 2 on each side.
        return SKRect.Inflate(bounds, style.StrokeWidth / 2, style.StrokeWidth / 2);
    }

    private SKPath Clip(SvgElement clip)
    {
        // The outline is kept on the element and handed out again, so callers must not dispose or
        // change it.
        if (clip.Outline is { } known) return known;
        var union = new SKPath();
        foreach (var child in clip.Children)
        {
            var shape = child.Name == "use" ? document.Follow(child["href"] ?? "") : child;
            if (!SvgOutlines.IsShape(shape)) throw new FormatException("a clip path holds only shapes");
            var matrix = clip.Transform.PreConcat(child.Transform);
            if (shape != child)
            {
                // A point passes through the shape's transform, the use's x and y, the use's
                // transform and last the clip's.
                matrix = matrix.PreConcat(SKMatrix.CreateTranslation(child.Number("x"), child.Number("y")))
                    .PreConcat(shape.Transform);
            }
            var part = new SKPath();
            outlines.Of(shape, SvgStyle.At(child).With(shape)).Transform(matrix, part);
            union = union.IsEmpty ? part : union.Op(part, SKPathOp.Union) ?? union;
        }
        return clip.Outline = union;
    }
}
