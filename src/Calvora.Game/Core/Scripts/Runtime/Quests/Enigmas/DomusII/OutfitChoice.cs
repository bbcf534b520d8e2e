namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>One option at a chooser, and the rig part that it adds to Mother's look.</summary>
public sealed class OutfitChoice
{
    [Authored] private LocalizedString _textLocalized = null!;

    [Authored] public Sprite Sprite { get; private set; } = null!;
    [Authored] public string Skin { get; private set; } = null!;

    public string Text => _textLocalized.Value;
}
