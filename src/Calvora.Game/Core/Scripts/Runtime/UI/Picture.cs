namespace Core.Scripts.Runtime.UI;

/// <summary>A picture to show large, and what it is.</summary>
public sealed class Picture
{
    public Picture(Sprite sprite, LocalizedString? caption) => (Sprite, Caption) = (sprite, caption);

    private Picture()
    {
    }

    [Authored] public Sprite Sprite { get; private set; } = null!;

    /// <summary>Said under the picture; nothing is, without it.</summary>
    [Authored] public LocalizedString? Caption { get; private set; }
}
