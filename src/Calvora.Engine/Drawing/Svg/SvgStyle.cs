/*
 * Carries the inherited SVG properties down the tree as a value. With copies the parent's style
 * and applies an element's attributes in order through Set, so siblings cannot affect each other.
 * At rebuilds the style of an element reached out of turn, by going up to the root and applying
 * each ancestor on the way back. Paints stay as text here, so a bad colour does not throw at this
 * stage.
 */
using SkiaSharp;

namespace Calvora.Engine.Drawing.Svg;

/// <summary>The properties that an element inherits. <c>Color</c> is null until an element sets it.</summary>
internal record struct SvgStyle()
{
    /// <summary>
    /// Start from new(), not default: default skips these initial values and leaves the strings
    /// null and the opacities 0.
    /// </summary>
    public string Fill = "black", Stroke = "none", FontFamily = "", TextAnchor = "start";
    /// <summary>
    /// Dashes is the raw list as written, and null means a solid line.
    /// </summary>
    public string? Color, Dashes;
    public float FillOpacity = 1, StrokeOpacity = 1, StrokeWidth = 1, MiterLimit = 4, DashOffset;
    public float FontSize = 16, LetterSpacing;
    public bool IsEvenOdd, IsBold, IsItalic;
    public SKStrokeCap Cap;
    public SKStrokeJoin Join;

    public readonly bool HasFill => Fill != "none";
    /// <summary>
    /// A stroke width of 0 or less counts as no stroke.
    /// </summary>
    public readonly bool HasStroke => Stroke != "none" && StrokeWidth > 0;

    /// <summary>
    /// The style of an element where it stands in its file. A sheet's own colour is only for viewers.
    /// </summary>
    public static SvgStyle At(SvgElement? element) => element switch
    {
        null => new(),
        { Parent: null } => new SvgStyle().With(element) with { Color = null },
        _ => At(element.Parent).With(element),
    };

    /// <summary>
    /// The later attribute wins, so fill="black" with style="fill:white" ends white. Skipping
    /// "inherit" leaves the parent's value in the copy.
    /// </summary>
    public readonly SvgStyle With(SvgElement element)
    {
        var style = this;
        foreach (var (name, value) in element.Attributes)
        {
            if (value != "inherit") style.Set(name, value);
        }
        return style;
    }

    private void Set(string name, string value)
    {
        // Names without a case, such as id or d, are ignored, so the whole attribute list can be
        // passed in.
        switch (name)
        {
            case "fill": Fill = value; break;
            case "stroke": Stroke = value; break;
            // A color of currentColor means the inherited one, so the value already held stays.
            case "color" when value != "currentColor": Color = value; break;
            case "fill-opacity": FillOpacity = SvgValues.Number(value); break;
            // Both rules share one flag; if an element has both, the later one counts.
            case "fill-rule" or "clip-rule": IsEvenOdd = value == "evenodd"; break;
            case "stroke-opacity": StrokeOpacity = SvgValues.Number(value); break;
            case "stroke-width": StrokeWidth = SvgValues.Number(value); break;
            case "stroke-miterlimit": MiterLimit = SvgValues.Number(value); break;
            case "stroke-dasharray": Dashes = value == "none" ? null : value; break;
            case "stroke-dashoffset": DashOffset = SvgValues.Number(value); break;
            case "stroke-linecap":
                // An unknown or plain value gives Skia's zero value, a butt cap here and a miter
                // join below.
                Cap = value switch { "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => default };
                break;
            case "stroke-linejoin":
                Join = value switch { "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => default };
                break;
            case "font-family": FontFamily = value; break;
            case "font-size": FontSize = SvgValues.Number(value); break;
            case "font-weight": IsBold = value is "bold" or "600" or "700" or "800" or "900"; break;
            // Any value but "normal" is italic, oblique included.
            case "font-style": IsItalic = value != "normal"; break;
            case "letter-spacing": LetterSpacing = SvgValues.Number(value); break;
            case "text-anchor": TextAnchor = value; break;
        }
    }
}
