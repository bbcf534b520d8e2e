namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>One thing to decide about Mother's outfit: its options, and which of them has been chosen.</summary>
public sealed class OutfitChoices
{
    [Authored] private OutfitChoice[] _choices = null!;

    /// <summary>Its line in the checklist.</summary>
    [Authored] public LocalizedString NameLocalized { get; private set; } = null!;

    /// <summary>The question asked at the chooser.</summary>
    [Authored] public LocalizedString DescriptionLocalized { get; private set; } = null!;

    public OutfitChoice[] Options => _choices;

    public int? Choice { get; set; }
    public bool IsCompleted => Choice.HasValue;
    public string? SkinPath => Choice is { } index ? Options[index].Skin : null;
}
