using System.Text.RegularExpressions;

namespace Core.Scripts.Runtime.Speech;

/// <summary>
/// How long a slow young reader takes over a text: a glance, then each letter, space or mark as read by a child of
/// eight, in the longer of its languages, so that what waits on it takes the same time in both.
/// </summary>
public static partial class ReadingTime
{
    public const float Glance = 2.5f;
    private const float PerCharacter = 0.06f;

    /// <summary>Seconds to read the text of a key, its markup left out; a glance for no key.</summary>
    public static float Of(string? key)
    {
        if (string.IsNullOrEmpty(key)) return Glance;
        var texts = Application.Current.Translations;
        var longest = Language.All.Max(language => Markup().Replace(texts.Written(key, language), "").Length);
        return Glance + PerCharacter * longest;
    }

    /// <summary>Seconds to read several texts shown together, as one glance and then each of their letters.</summary>
    public static float OfAll(IEnumerable<string> keys) =>
        keys.Where(key => key.Length > 0).Aggregate(Glance, (time, key) => time + Of(key) - Glance);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();
}
