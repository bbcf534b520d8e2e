/*
 * Builds the Skia path of a shape element and stores it in the element's Outline, so later calls
 * reuse it. Of picks the source: Skia's own parser for path data, Letters for text, and Figure for
 * the remaining shapes. Letters shapes the words with HarfBuzz and joins the glyph outlines, with
 * typefaces loaded on first use and kept by name.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Calvora.Engine.Drawing.Svg;

/// <summary>Turns shapes and inscriptions into paths.</summary>
/// <param name="openFont">Opens a font file by its name without extension.</param>
internal sealed class SvgOutlines(Func<string, Stream> openFont)
{
    /// <summary>
    /// Sheets lock only themselves, so two that share this instance can ask for a typeface at once.
    /// GetOrAdd may then run Load twice, but keeps one result.
    /// </summary>
    private readonly ConcurrentDictionary<string, SKTypeface> _typefaces = new();

    public static bool IsShape(SvgElement element) =>
        element.Name is "path" or "rect" or "circle" or "ellipse" or "line" or "polyline" or "polygon" or "text";

    public SKPath Of(SvgElement shape, in SvgStyle style)
    {
        var path = shape.Outline ??= shape.Name switch
        {
            "path" => SKPath.ParseSvgPathData(shape["d"] ?? "") ?? throw new FormatException("the path data is bad"),
            "text" => Letters(shape, style),
            _ => Figure(shape),
        };
        // The fill rule is set on each call, not kept from the first, since it belongs to the
        // style. The path is the element's own, not a copy, so callers must not dispose it.
        path.FillType = style.IsEvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        return path;
    }

    private static SKPath Figure(SvgElement shape)
    {
        using var path = new SKPathBuilder();
        var radius = shape.Number("r");
        // A missing rx falls back to ry, then r, then 0; a missing ry takes rx. A circle with
        // r="5" thus gets 5 and 5, and a rect with only ry="3" gets 3 and 3.
        var rx = shape.Number("rx", shape.Number("ry", radius));
        var ry = shape.Number("ry", rx);
        switch (shape.Name)
        {
            case "rect":
                var box = SKRect.Create(
                    shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
                // Radii stop at half a side: rx="8" on a width of 10 becomes 5.
                path.AddRoundRect(box, Math.Min(rx, box.Width / 2), Math.Min(ry, box.Height / 2));
                break;
            case "circle" or "ellipse":
                path.AddOval(SKRect.Create(shape.Number("cx") - rx, shape.Number("cy") - ry, 2 * rx, 2 * ry));
                break;
            case "line":
                path.MoveTo(shape.Number("x1"), shape.Number("y1"));
                path.LineTo(shape.Number("x2"), shape.Number("y2"));
                break;
            default:
                // Numbers pair up as x and y. If the count is odd, p[^1] is p[0], so the last
                // number serves as both coordinates.
                var corners = SvgValues.Numbers(shape["points"]).Chunk(2).Select(p => new SKPoint(p[0], p[^1]));
                path.AddPoly(corners.ToArray(), close: shape.Name == "polygon");
                break;
        }
        return path.Detach();
    }

    private SKPath Letters(SvgElement text, in SvgStyle style)
    {
        // Bold and italic choose a file only in the second branch; the first has a single face.
        var name = style.FontFamily.Contains("Cinzel")
            ? "Cinzel-Bold"
            : $"AlegreyaSans-{(style.IsBold ? "Bold" : "Medium")}{(style.IsItalic ? "Italic" : "")}";
        var typeface = _typefaces.GetOrAdd(name, Load);
        using var font = new SKFont(typeface, style.FontSize) { Hinting = SKFontHinting.None };
        using var shaper = new SKShaper(typeface);
        var shaped = shaper.Shape(text.Text.Trim(), font);
        // Spacing lies between glyphs, not after the last. Three glyphs 30 wide with a spacing of
        // 2 make 34, so "middle" at x = 100 starts at 83.
        var width = shaped.Width + style.LetterSpacing * (shaped.Points.Length - 1);
        var left = text.Number("x") - style.TextAnchor switch { "middle" => width / 2, "end" => width, _ => 0 };

        using var path = new SKPathBuilder();
        for (var i = 0; i < shaped.Points.Length; i++)
        {
            // After shaping, Codepoints holds glyph ids, not characters, which is why they can go
            // straight to GetGlyphPath.
            using var glyph = font.GetGlyphPath((ushort)shaped.Codepoints[i]);
            var at = shaped.Points[i];
            if (glyph is not null) path.AddPath(glyph, left + at.X + i * style.LetterSpacing, text.Number("y") + at.Y);
        }
        return path.Detach();
    }

    private SKTypeface Load(string name)
    {
        using var stream = openFont(name);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
