/*
 * Compares the keys that content and code name with the entries of the text files, in both
 * directions. CheckContent first reports used keys without a text, then gathers names from the
 * assemblies' string literals, the content files and the recorded uses, and reports entries that
 * none of them accounts for. CheckLanguages compares the translations within one entry.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Calvora.Engine.Localization;

/// <summary>
/// Every key that content names has a text, and every text is used, translated and alike in its parameters.
/// </summary>
internal sealed partial class TextRule : IContentRule
{
    public void CheckContent(Application app, Findings findings)
    {
        var entries = app.Translations.Entries;
        foreach (var (key, location) in app.Translations.Uses)
        {
            if (!entries.ContainsKey(key)) findings.Add(location, $"no text '{key}'{Spelling.Hint(key, entries.Keys)}");
        }

        var literals = app.Types.Assemblies.SelectMany(LiteralsOf).ToList();
        var named = literals.Concat(WordsOfContent(app.Content)).Concat(app.Translations.Uses.Select(use => use.Key))
            .ToHashSet();
        // Code may build a key from a literal start: "slot.name-" makes "slot.name-2" count as
        // used, though no literal holds the whole key.
        var prefixes = literals.Where(literal => Prefix().IsMatch(literal)).ToList();
        foreach (var (key, entry) in entries)
        {
            CheckLanguages(key, entry, findings);
            if (named.Contains(key) || prefixes.Exists(start => key.AsSpan().StartsWith(start))) continue;
            findings.Add(entry, $"nothing uses the text '{key}'");
        }
    }

    private static void CheckLanguages(string key, Mapping entry, Findings findings)
    {
        Log.Guard(() => entry.AllowOnly([.. Language.All.Select(language => language.Code)]));
        // The first language that has a text sets the expected placeholders. They are compared as
        // sets, so their order and repetition may differ between languages.
        HashSet<string>? expected = null;
        foreach (var language in Language.All)
        {
            if (entry[language.Code] is not Scalar { Text.Length: > 0 } text)
            {
                findings.Add(entry, $"'{key}' has no {language.Name} text");
                continue;
            }

            var parameters = Parameter().Matches(text.Text).Select(match => match.Value).ToHashSet();
            if (!(expected ??= parameters).SetEquals(parameters))
            {
                findings.Add(text, $"the placeholders of '{key}' differ between languages");
            }
        }
    }

    /// <summary>
    /// The text folder is left out because each key stands there by definition, and would then
    /// count as used.
    /// </summary>
    private static IEnumerable<string> WordsOfContent(ContentFiles content) => content.Paths
        .Where(path => path.EndsWith(".yaml", StringComparison.Ordinal))
        .Except(content.List(TextTable.Folder))
        .SelectMany(path => DottedWord().Matches(content.ReadText(path)).Select(match => match.Value));

    private static List<string> LiteralsOf(Assembly assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly.Location));
        var metadata = image.GetMetadataReader();
        List<string> literals = [];
        // Offset 0 of this heap is its empty entry, so the walk starts at 1. The strings are
        // gathered in a list because the reader is closed on return.
        for (var next = MetadataTokens.UserStringHandle(1); !next.IsNil; next = metadata.GetNextHandle(next))
        {
            literals.Add(metadata.GetUserString(next));
        }

        return literals;
    }

    [GeneratedRegex(@"\{[^{}\s]+\}")]
    private static partial Regex Parameter();

    /// <summary>
    /// A match takes in the whole dotted word: "shop.title.short" does not also count as a use of
    /// "shop.title".
    /// </summary>
    [GeneratedRegex(@"[\w-]+(\.[\w-]+)+")]
    private static partial Regex DottedWord();

    /// <summary>The start of a key that code completes, such as "tutorial." or "slot.name-".</summary>
    [GeneratedRegex(@"^\w[\w-]*\.([\w.-]*[._-])?$")]
    private static partial Regex Prefix();
}
