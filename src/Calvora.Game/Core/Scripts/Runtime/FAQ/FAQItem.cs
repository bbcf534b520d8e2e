namespace Core.Scripts.Runtime.FAQ;

/// <summary>One question of the help window, and its answer.</summary>
public sealed class FAQItem : DataAsset
{
    [Authored] public LocalizedString Title { get; private set; } = null!;
    [Authored] public LocalizedString Content { get; private set; } = null!;
    [Authored] public Sprite? Image { get; private set; }

    /// <summary>Higher is listed first.</summary>
    [Authored] public int Priority { get; private set; }

    [Authored] public PlatformProperties.Platforms Platforms { get; private set; } = PlatformProperties.Platforms.All;
}
