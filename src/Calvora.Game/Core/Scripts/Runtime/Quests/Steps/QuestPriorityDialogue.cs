namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Gives a character a line that overrides their keyed ones.</summary>
public sealed class QuestPriorityDialogue : DialoguesStep
{
    [Authored] private LocalizedString _text = null!;

    public override string GetStepName() => "Dialogue prioritaire";

    public override void SetFinalState(QuestContext ctx) => Set?.SetPriorityDialogue(_text);

    public override void SetDefaultState(QuestContext ctx) => Set?.ResetPriorityDialogue();
}
