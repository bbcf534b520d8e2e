namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Picks a character's line by key (without one, the default line) and drops their priority line.</summary>
public sealed class QuestChangeDialogue : DialoguesStep
{
    [Authored] private string? _key;

    public override string GetStepName() => "Changement d'index de dialogue";

    public override void SetFinalState(QuestContext ctx) => Change(_key);

    public override void SetDefaultState(QuestContext ctx) => Change(null);

    public override IEnumerable<string> Faults(Quest quest) =>
        _key is not null && Set is not null && Set.GetDialogueByKey(_key) is null
            ? [$"names the line '{_key}', which its dialogue set lacks"]
            : base.Faults(quest);

    private void Change(string? key)
    {
        Set?.ChangeCurrentDialogue(key);
        Set?.ResetPriorityDialogue();
    }
}
