using System.Text.RegularExpressions;
using Calvora.Engine.Localization;
using NVorbis;

namespace Calvora.Engine.Audio;

/// <summary>The recording of one text in one language. Its file carries the words that were spoken, as a tag.</summary>
public sealed partial record Narration(string Key, Language Language)
{
    public const string WordsTag = "WORDS";

    private const string Folder = "audio/narration";

    /// <summary>Where the clip is, or belongs, in the content folder.</summary>
    public string Path => $"{Folder}/{Language.Code}/{Key}.ogg";

    /// <summary>In every language, for each key that has a clip in any.</summary>
    public static IEnumerable<Narration> Recorded(Application app) =>
        Of(Language.All.SelectMany(language => app.Content.Ids($"{Folder}/{language.Code}", ".ogg")).Distinct());

    public static IEnumerable<Narration> Of(IEnumerable<string> keys) =>
        keys.SelectMany(key => Language.All.Select(language => new Narration(key, language)));

    /// <summary>The text on one line, without its markup.</summary>
    public string Words(Application app)
    {
        var plain = Markup().Replace(app.Translations.Written(Key, Language), "");
        return string.Join(' ', plain.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Whether there is a clip, and it says what the text now says.</summary>
    public bool IsCurrent(Application app)
    {
        if (!app.Content.Exists(Path)) return false;

        using var vorbis = new VorbisReader(app.Content.Open(Path));
        return vorbis.Tags.GetTagSingle(WordsTag) == Words(app);
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();
}
