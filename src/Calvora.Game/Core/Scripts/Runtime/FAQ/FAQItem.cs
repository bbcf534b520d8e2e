namespace Core.Scripts.Runtime.FAQ;

/// <summary>One question of the help window, and its answer.</summary>
public sealed class FAQItem : DataAsset
{
    [Authored] public LocalizedString Title { get; private set; } = null!;
    [Authored] public LocalizedString Content { get; private set; } = null!;
    [Authored] public Sprite? Image { get; private set; }

    /// <summary>Pictures met in the town, each with what it means, listed under the answer.</summary>
    [Authored] public List<Sign> Signs { get; private set; } = [];

    /// <summary>Higher is listed first.</summary>
    [Authored] public int Priority { get; private set; }

    [Authored] public PlatformProperties.Platforms Platforms { get; private set; } = PlatformProperties.Platforms.All;

    public sealed class Sign
    {
        /// <summary>The very picture that the town shows, so that the help and the street speak one language.</summary>
        [Authored] public Sprite Picture { get; private set; } = null!;

        [Authored] public LocalizedString Text { get; private set; } = null!;
    }
}
