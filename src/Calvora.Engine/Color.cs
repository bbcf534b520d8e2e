/*
 * Holds a colour as four floats and turns it into hex text and back. Parse and Read both rest on
 * TryParse and turn its false into an exception, Read's raised through the node. ToString rounds
 * each channel to a byte, so a colour read back from its text may differ slightly.
 */
using System.Globalization;

namespace Calvora.Engine;

/// <summary>Channels from 0 to 1, not premultiplied. Authored as "#rrggbb" or "#rrggbbaa", in quotes.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IAuthoredValue<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t),
        Maths.Lerp(from.A, to.A, t));

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out var bits)) return false;
        // Six digits carry no alpha, so they move up a byte and gain 255: "#A3301F" becomes
        // A3301FFF, which gives R = 163 / 255 and A = 1.
        if (text.Length == 7) bits = bits << 8 | 255;
        color = new Color((bits >> 24) / 255f, (bits >> 16 & 255) / 255f, (bits >> 8 & 255) / 255f, (bits & 255) / 255f);
        return true;
    }

    public static Color Read(Node node, ContentReader reader) =>
        node is Scalar scalar && TryParse(scalar.Text, out var color)
            ? color
            : throw node.Error("expected a colour such as \"#A3301F\", in quotes");

    /// <summary>The colour as "#RRGGBBAA".</summary>
    public override string ToString() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>
    /// Clamped first, as nothing holds channels within 0 to 1: a product above 255 would print
    /// three digits.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Maths.Clamp01(channel) * 255);
}
