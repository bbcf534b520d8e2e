/*
 * Parses the small languages inside SVG attributes: numbers, lists, boxes, colours and transforms.
 * Number is the base, and Numbers splits a list and hands it each piece. Box and Transform build
 * on Numbers, and Transform multiplies its steps into one matrix. Nothing is kept between calls.
 */
using System.Globalization;
using SkiaSharp;

namespace Calvora.Engine.Drawing.Svg;

/// <summary>Reads attribute values. A bad one throws a <see cref="FormatException"/> that quotes it.</summary>
internal static class SvgValues
{
    /// <summary>A plain number, a length in pixels, or a percentage as a fraction.</summary>
    public static float Number(ReadOnlySpan<char> text)
    {
        // "50%" becomes 0.5, whatever the attribute measures.
        if (text.EndsWith("%")) return Number(text[..^1]) / 100;
        // TrimEnd removes trailing p and x characters, so "12px" gives 12 while "12em" throws. The
        // invariant culture keeps the point as decimal sign on any system.
        return float.TryParse(text.TrimEnd("px"), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{text}' is not a number");
    }

    public static float[] Numbers(ReadOnlySpan<char> text)
    {
        var numbers = new List<float>();
        for (var start = 0; start < text.Length; start++)
        {
            if (IsSeparator(text[start])) continue;
            // The scan begins one character on, so a leading minus stays with its number. A later
            // minus starts a new one unless it follows an 'e': "10-5" gives 10 and -5, but "1e-5"
            // is one number.
            var end = start + 1;
            while (end < text.Length && !IsSeparator(text[end]) && (text[end] != '-' || text[end - 1] == 'e')) end++;
            numbers.Add(Number(text[start..end]));
            // The loop's own increment then lands on end, which may be the minus of the next
            // number.
            start = end - 1;
        }
        return [.. numbers];
    }

    /// <summary>
    /// There must be exactly four numbers, and a width or height of 0 throws, so callers may divide
    /// by either.
    /// </summary>
    public static SKRect Box(string text) => Numbers(text) is [var x, var y, > 0 and var width, > 0 and var height]
        ? SKRect.Create(x, y, width, height)
        : throw new FormatException($"'{text}' is not a box: x y width height");

    /// <summary>
    /// "#11223380" is rearranged to "80112233", an alpha of hex 80 over 112233. The short form with
    /// alpha, five characters long, is not accepted.
    /// </summary>
    public static SKColor Color(string text) => text switch
    {
        "white" => SKColors.White,
        "black" => SKColors.Black,
        "transparent" => SKColors.Empty,
        // Skia reads alpha first, SVG writes it last.
        ['#', ..] when text.Length == 9 && SKColor.TryParse(text[7..] + text[1..7], out var color) => color,
        ['#', ..] when text.Length is 4 or 7 && SKColor.TryParse(text, out var color) => color,
        _ => throw new FormatException($"'{text}' is not a colour: write #rrggbb"),
    };

    /// <summary>
    /// A missing attribute arrives as empty text and gives the identity.
    /// </summary>
    public static SKMatrix Transform(ReadOnlySpan<char> text)
    {
        var matrix = SKMatrix.Identity;
        while (!(text = text.TrimStart(" ,\n\t")).IsEmpty)
        {
            var (open, close) = (text.IndexOf('('), text.IndexOf(')'));
            if (open < 0 || close < open) throw new FormatException($"'{text}' is not a transform");
            // PreConcat makes the last step listed act on a point first. With "translate(10)
            // scale(2)", x = 1 goes to 2 and then to 12.
            matrix = matrix.PreConcat(Step(text[..open].Trim().ToString(), Numbers(text[(open + 1)..close])));
            text = text[(close + 1)..];
        }
        return matrix;
    }

    /// <summary>
    /// SVG lists a matrix by columns and SKMatrix takes rows, hence the order a, c, e, b, d, f. For
    /// "matrix(1 2 3 4 5 6)", x becomes x + 3y + 5 and y becomes 2x + 4y + 6. Skews need the
    /// tangent of the angle, so 45 degrees passes 1.
    /// </summary>
    private static SKMatrix Step(string name, float[] values) => (name, values) switch
    {
        ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
        ("scale", [var both]) => SKMatrix.CreateScale(both, both),
        ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
        ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
        ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
        ("skewX", [var degrees]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(degrees)), 0),
        ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(degrees))),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
        _ => throw new FormatException($"'{name}' with {values.Length} values is not a transform"),
    };

    private static bool IsSeparator(char c) => c == ',' || char.IsWhiteSpace(c);
}
