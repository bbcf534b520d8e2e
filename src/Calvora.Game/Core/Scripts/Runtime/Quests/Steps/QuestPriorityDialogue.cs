using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Gives a character a line that overrides their keyed ones.</summary>
public sealed class QuestPriorityDialogue : DialoguesStep
{
    [Authored] private LocalizedString _text = null!;

    /// <summary>What the line speaks of, and what is said instead while the player holds it.</summary>
    [Authored] private Item? _heldItem;

    [Authored] private LocalizedString? _onceHeld;

    public override string GetStepName() => "Dialogue prioritaire";

    public override void SetFinalState(QuestContext ctx) => Set?.SetPriorityDialogue(_text, _heldItem, _onceHeld);

    public override void SetDefaultState(QuestContext ctx) => Set?.ResetPriorityDialogue();

    public override IEnumerable<string> Faults(Quest quest) =>
        (_heldItem is null) != (_onceHeld is null) ? ["needs both heldItem and onceHeld, or neither"] : base.Faults(quest);
}
