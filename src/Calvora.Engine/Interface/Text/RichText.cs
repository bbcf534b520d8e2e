/*
 * Turns tagged text into the runs that Paragraph shapes and LabelRule checks. Parse walks the tags
 * in order, holding the current style and a stack of open colours, and each stretch between tags
 * becomes a run in the style then in force. So "a<b>c</b>" gives a plain "a" and a bold "c".
 */
using System.Text.RegularExpressions;

namespace Calvora.Engine.Interface;

/// <summary>A stretch of text in one style, or one inline sprite.</summary>
internal readonly record struct TextRun(
    string Text, bool Bold = false, bool Italic = false, bool Struck = false,
    Color? Color = null, string? Sprite = null);

/// <summary>Splits tagged text into runs. Anything that is not a known tag is ordinary text.</summary>
internal static partial class RichText
{
    public static List<TextRun> Parse(string text)
    {
        List<TextRun> runs = [];
        Stack<Color> colors = [];
        var style = new TextRun("");
        var position = 0;
        foreach (Match tag in Tags().Matches(text))
        {
            if (tag.Index > position) runs.Add(style with { Text = text[position..tag.Index] });
            position = tag.Index + tag.Length;
            var opens = tag.Value[1] != '/';
            var value = tag.Groups["value"].Value;
            switch (tag.Groups["tag"].Value)
            {
                case "b":
                    // This is a flag and not a depth: in "<b><b>x</b>y" the first closing tag
                    // already ends bold, so y is plain.
                    style = style with { Bold = opens };
                    break;
                case "i":
                    style = style with { Italic = opens };
                    break;
                case "s":
                    style = style with { Struck = opens };
                    break;
                case "br":
                    runs.Add(style with { Text = "\n" });
                    break;
                case "color":
                    if (opens) colors.Push(ColorNamed(value));
                    else colors.TryPop(out _);
                    // Closing a colour returns to the one around it, or to null if none is open.
                    style = style with { Color = colors.Count > 0 ? colors.Peek() : null };
                    break;
                default:
                    var name = tag.Groups["name"];
                    // The value "Faces" with the name "smile" gives "inline/faces#smile"; without
                    // a name, the value is the id with its case kept.
                    var id = name.Success ? $"inline/{value.ToLowerInvariant()}#{name}" : value;
                    runs.Add(style with { Sprite = id });
                    break;
            }
        }

        if (position < text.Length) runs.Add(style with { Text = text[position..] });
        return runs;
    }

    // The named colours are dark enough to read on paper.
    private static Color ColorNamed(string name) => Color.Parse(name switch
    {
        "red" => "#A3301F",
        "green" => "#2F6B3A",
        "blue" => "#27587F",
        _ => name,
    });

    /// <summary>
    /// The option ignores spaces in the pattern, hence \s and the escaped #. A colour not listed
    /// here fails to match and stays as text, so ColorNamed gets only these names or hex digits.
    /// </summary>
    [GeneratedRegex("""
        </?(?<tag>[bis])> | <(?<tag>br)> | </(?<tag>color)>
        | <(?<tag>color)="?(?<value>red|green|blue|\#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?)"?>
        | <(?<tag>sprite)="?(?<value>[^">\s]+)"?(\sname="(?<name>[^"]+)")?>
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Tags();
}
