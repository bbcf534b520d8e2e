using System.Text.RegularExpressions;

namespace Core.Scripts.Runtime.Speech;

/// <summary>
/// A page of a line may begin with <c>&lt;face=worried&gt;</c>: the speaker's portrait shows that face while the page
/// is read, so that bad news is not told with a grin. The mark itself is never shown, nor read aloud.
/// </summary>
public static partial class Face
{
    /// <summary>The face a page asks for, if any, and the page without its mark.</summary>
    public static (string? Face, string Page) Read(string page)
    {
        var mark = Mark().Match(page);
        return mark.Success ? (mark.Groups[1].Value, page[mark.Length..]) : (null, page);
    }

    /// <summary>The face of each page of a text, in order.</summary>
    public static IEnumerable<string?> OfPages(string text) =>
        text.Split(DialoguePopup.SequenceSplitter, StringSplitOptions.TrimEntries).Select(page => Read(page).Face);

    [GeneratedRegex(@"^<face=([a-z-]+)>\s*")]
    private static partial Regex Mark();
}
