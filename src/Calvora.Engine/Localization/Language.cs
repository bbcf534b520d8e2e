namespace Calvora.Engine.Localization;

/// <summary>A language that every text is written in.</summary>
/// <param name="Code">Two letters, as in the tables and the settings.</param>
/// <param name="Name">Its name in English.</param>
public sealed record Language(string Code, string Name)
{
    public static Language English { get; } = new("en", "English");
    public static Language French { get; } = new("fr", "French");
    public static IReadOnlyList<Language> All { get; } = [English, French];
}
