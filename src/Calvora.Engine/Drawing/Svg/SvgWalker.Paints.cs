/*
 * Turns the paint values of a style into Skia paints for the walker's shapes. Paint makes a plain
 * colour or, for a "url(" value, a shader from Gradient or Pattern, sized to the bounds of the
 * shape being painted. Solid colours and gradient stops alike pass through Color, which settles
 * currentColor and ink. Pattern leads back into Walk, so painting a shape can start another walk
 * on the same walker, with the same depth count.
 */
using SkiaSharp;

namespace Calvora.Engine.Drawing.Svg;

// Colours, gradients, patterns and strokes.
internal sealed partial class SvgWalker
{
    private readonly Dictionary<SvgElement, SKPicture> _patterns = [];

    private static bool IsCurrentColor(string paint) => paint == "currentColor";

    /// <summary>
    /// Scales the alpha that the colour already has: 128 at opacity 0.5 becomes 64. The clamp keeps
    /// the cast within a byte.
    /// </summary>
    private static SKColor Fade(SKColor color, float opacity) =>
        color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(opacity, 0, 1)));

    private static void SetStroke(SKPaint paint, in SvgStyle style)
    {
        paint.IsStroke = true;
        paint.StrokeWidth = style.StrokeWidth;
        paint.StrokeCap = style.Cap;
        paint.StrokeJoin = style.Join;
        paint.StrokeMiter = style.MiterLimit;
        if (style.Dashes is null) return;
        var dashes = SvgValues.Numbers(style.Dashes);
        // A dash effect needs an even number of lengths, so the list is doubled: "5 3 2" becomes 5
        // 3 2 5 3 2, and an even list keeps its look.
        using var effect = SKPathEffect.CreateDash([.. dashes, .. dashes], style.DashOffset);
        paint.PathEffect = effect;
    }

    private SKPaint Paint(string source, in SvgStyle style, float opacity, SKRect shape)
    {
        if (!source.StartsWith("url(", StringComparison.Ordinal))
            return new SKPaint { IsAntialias = true, Color = Fade(Color(source, style), opacity) };

        var server = document.Follow(source);
        using var shader = server.Name == "pattern" ? Pattern(server, shape) : Gradient(server, shape);
        // The shader gives the colour; of the black only the alpha counts, and it carries the
        // opacity.
        return new SKPaint { IsAntialias = true, Color = Fade(SKColors.Black, opacity), Shader = shader };
    }

    private SKColor Color(string text, in SvgStyle style)
    {
        var written = IsCurrentColor(text) ? style.Color : text;
        // Null is left only by a currentColor that no style sets; the ink then stands in, and is
        // recoloured like the rest.
        UsesInk |= written is null;
        var color = written is null ? ink : SvgValues.Color(written);
        return recolor?.Invoke(color) ?? color;
    }

    private SKShader Gradient(SvgElement gradient, SKRect shape)
    {
        var basis = gradient["href"] is { } href ? document.Follow(href) : gradient;
        var stops = (gradient.Children.Count > 0 ? gradient : basis).Children;
        if (stops.Count == 0) throw new FormatException($"'{gradient["id"]}' is not a gradient with stops");
        var offsets = stops.Select(stop => stop.Number("offset")).ToArray();
        var colors = stops
            .Select(stop =>
                Fade(Color(stop["stop-color"] ?? "black", SvgStyle.At(stop)), stop.Number("stop-opacity", 1)))
            .ToArray();
        var spread = Read("spreadMethod") switch
        {
            "repeat" => SKShaderTileMode.Repeat,
            "reflect" => SKShaderTileMode.Mirror,
            _ => SKShaderTileMode.Clamp,
        };
        var matrix = SvgValues.Transform(Read("gradientTransform"));
        // Without userSpaceOnUse the coordinates are shares of the shape: with left 10 and width
        // 40, an x of 0.5 lands at 30. Added after gradientTransform, which therefore acts on the
        // shares.
        if (Read("gradientUnits") != "userSpaceOnUse") matrix = matrix.PostConcat(Across(shape));

        if (gradient.Name == "linearGradient")
        {
            var (from, to) = (Point("x1", "y1", default), Point("x2", "y2", new(1, 0)));
            return SKShader.CreateLinearGradient(from, to, colors, offsets, spread, matrix);
        }
        var center = Point("cx", "cy", new(0.5f, 0.5f));
        var focus = Point("fx", "fy", center);
        return SKShader.CreateTwoPointConicalGradient(
            focus, 0, center, Number("r", 0.5f), colors, offsets, spread, matrix);

        string? Read(string name) => gradient[name] ?? basis[name];
        float Number(string name, float fallback) => gradient.Number(name, basis.Number(name, fallback));
        SKPoint Point(string x, string y, SKPoint fallback) => new(Number(x, fallback.X), Number(y, fallback.Y));
    }

    private SKShader Pattern(SvgElement pattern, SKRect shape)
    {
        var cell = SKRect.Create(
            pattern.Number("x"), pattern.Number("y"), pattern.Number("width"), pattern.Number("height"));
        if (pattern["patternUnits"] != "userSpaceOnUse") cell = Across(shape).MapRect(cell);
        // The tile starts at the origin; the matrix below moves it to the cell before
        // patternTransform applies.
        var tile = SKRect.Create(cell.Size);
        if (!_patterns.TryGetValue(pattern, out var picture))
            _patterns[pattern] = picture = Record(tile, canvas => Walk(pattern, canvas));
        var matrix = SvgValues.Transform(pattern["patternTransform"])
            .PreConcat(SKMatrix.CreateTranslation(cell.Left, cell.Top));
        return picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear, matrix, tile);
    }

    private static SKMatrix Across(SKRect shape) =>
        SKMatrix.CreateScaleTranslation(shape.Width, shape.Height, shape.Left, shape.Top);
}
