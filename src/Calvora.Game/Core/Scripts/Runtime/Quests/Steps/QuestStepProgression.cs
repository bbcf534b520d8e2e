namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>A milestone: passing it adds its weight to the progress that a saved game shows.</summary>
public sealed class QuestStepProgression : InstantStep
{
    [Authored(Main = true)] public float Weight { get; private set; } = 1;

    public bool IsDone { get; private set; }

    public override string GetStepName() => "Progression step";

    public override void SetFinalState(QuestContext ctx) => IsDone = true;

    public override void SetDefaultState(QuestContext ctx) => IsDone = false;

    public override IEnumerable<string> Faults(Quest quest) =>
        quest is QuestSecondary ? ["is a milestone of a side quest, which would take a game past 100 %"] : [];
}
