namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>One thing to decide about Mother's outfit: its options, and which of them has been chosen.</summary>
public sealed class OutfitChoices
{
    /// <summary>Its line in the checklist.</summary>
    [Authored] public LocalizedString Name { get; private set; } = null!;

    /// <summary>The question asked at the chooser.</summary>
    [Authored] public LocalizedString Description { get; private set; } = null!;

    [Authored] public OutfitChoice[] Options { get; private set; } = null!;

    public int? Choice { get; set; }
    public bool IsCompleted => Choice.HasValue;
    public string? SkinPath => Choice is { } index ? Options[index].Skin : null;
}
