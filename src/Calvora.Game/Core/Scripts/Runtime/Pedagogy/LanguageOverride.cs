namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>Something that takes the place of a slide's picture or narration in one language.</summary>
public abstract class LanguageOverride
{
    /// <summary>The language's name in English.</summary>
    [Authored] public string Lang { get; init; } = null!;

    public bool Applies => Language.All.Any(language =>
        language.Name == Lang && language.Code == Application.Current.Translations.Language);

    public static IEnumerable<string> GetLangs() => Language.All.Select(language => language.Name);
}

public sealed class ImageOverride : LanguageOverride
{
    [Authored] public Illustration Image { get; init; } = null!;
}

public sealed class AudioOverride : LanguageOverride
{
    [Authored(Key = "clip")] public AssetReference<Sound> AudioReference { get; init; } = null!;
}
