using System.Text.RegularExpressions;

namespace Calvora.Engine.Localization;

/// <summary>Every text of the game in every language, and the language being played in.</summary>
public sealed partial class Translations(Application app)
{
    /// <summary>What stands in for a key that has no text.</summary>
    public const string NotDefined = "--TEXT WITH {key} NOT DEFINED--";

    private readonly HashSet<string> _missing = [];
    private readonly HashSet<(string Key, Location Location)> _uses = [];

    /// <summary>The code of the current language. A code that has no texts is ignored.</summary>
    public string Language
    {
        get;
        set
        {
            if (field == value || Localization.Language.All.All(language => language.Code != value)) return;
            field = value;
            Revision++;
        }
    } = Localization.Language.English.Code;

    /// <summary>The game's own last touch to each text that <see cref="Get"/> and <see cref="Find"/> give.</summary>
    public Func<string, string>? Rewrite
    {
        get;
        set
        {
            field = value;
            Revision++;
        }
    }

    public IReadOnlyCollection<string> Keys => Entries.Keys;

    /// <summary>The keys for which <see cref="Get"/> has had to give the placeholder.</summary>
    public IReadOnlyCollection<string> Missing => _missing;

    /// <summary>Changes whenever a key may give another text than before. Never zero.</summary>
    internal int Revision { get; private set; } = 1;

    internal Dictionary<string, Mapping> Entries => field ??= TextTable.Read(app.Content);

    internal IEnumerable<(string Key, Location Location)> Uses => _uses;

    /// <param name="name">The name of the language in English.</param>
    public bool IsEnabled(string name) => Localization.Language.All.Any(language => language.Name == name);

    /// <summary>The text in the current language, or a placeholder that names the key.</summary>
    public string Get(string key)
    {
        if (Find(key) is { } text) return text;
        if (_missing.Add(key)) Log.Warning($"No text for the key '{key}'");
        return Placeholder(key);
    }

    /// <summary>The text in the current language, or null.</summary>
    public string? Find(string key) => Lookup(key, Language) is { } text ? Rewrite?.Invoke(text) ?? text : null;

    /// <summary>The text in a given language without <see cref="Rewrite"/>, or the placeholder.</summary>
    public string Written(string key, Language language) => Lookup(key, language.Code) ?? Placeholder(key);

    internal void NoteUse(string key, Node node) => _uses.Add((key, node.Location));

    private static string Placeholder(string key) => NotDefined.Replace("{key}", key);

    [GeneratedRegex(" (?=[!?:;»%])|(?<=«) ")]
    private static partial Regex FrenchSpaces();

    private string? Lookup(string key, string code) =>
        Entries.GetValueOrDefault(key)?[code] is not Scalar written ? null
        : code == Localization.Language.French.Code ? FrenchSpaces().Replace(written.Text, "\u00A0")
        : written.Text;
}

public static class LocalizationServices
{
    extension(Application app)
    {
        public Translations Translations => app.Service<Translations>();
    }
}
