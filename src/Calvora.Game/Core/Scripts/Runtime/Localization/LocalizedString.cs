namespace Core.Scripts.Runtime.Localization;

/// <summary>
/// A text that the player reads, held by its key. Nothing is cached, so it follows the language and the chosen hero.
/// </summary>
public sealed class LocalizedString(string key) : IAuthoredValue<LocalizedString>
{
    public const string TextNotDefined = Translations.NotDefined;

    /// <summary>The name by which every text calls the hero.</summary>
    private const string WrittenName = "Zuvovo";

    private static readonly PerApplication<(Component? Player, Func<string> Name, Func<string?> StandIn)> Hero =
        new();

    /// <summary>The chosen hero's name where there is a player, and the written one elsewhere.</summary>
    public static string CurrentCharacterName =>
        Hero.Value is ({ IsDestroyed: false }, var name, _) ? name() : WrittenName;

    public string Key => key;

    public string Value => GetText();

    public string ValueOrEmpty => HasTranslation ? GetText() : "";

    /// <summary>Whether a key was given. The tables are not consulted.</summary>
    public bool HasTranslation => key.Length > 0;

    private static Translations Tables => Application.Current.Translations;

    /// <summary>
    /// Makes every text, labels and captions included, use the hero's name while the player exists. A text that
    /// names the hero's own name speaks of the person of the story that the hero also is, and so names who plays
    /// that part instead, when there is someone.
    /// </summary>
    public static void FollowHero(Component player, Func<string> name, Func<string?> standIn)
    {
        Hero.Value = (player, name, standIn);
        Tables.Rewrite = static text => Hero.Value is ({ IsDestroyed: false }, var name, var standIn)
            ? (standIn() is { } other ? text.Replace(name(), other) : text).Replace(WrittenName, name())
            : text;
    }

    public static IEnumerable<string> GetAllKeys() => Tables.Keys;

    public static string GetFrTranslation(string key) => Tables.Written(key, Language.French);

    public static string GetEnTranslation(string key) => Tables.Written(key, Language.English);

    public static LocalizedString Read(Node node, ContentReader reader) => new(TextKey.Read(node, reader).Name);

    /// <summary>The text in the current language, or a placeholder that names the key.</summary>
    public string GetText() => Tables.Get(key);

    public string GetFrenchTranslation() => GetFrTranslation(key);

    public override string ToString() => GetText();
}
