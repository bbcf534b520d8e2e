namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Keeps steps together for their author. The quest plays its steps and never the group itself.</summary>
public class QuestStepGroup : QuestStep
{
    [Authored(Main = true)] public List<QuestStep> Steps { get; private set; } = [];

    public override IReadOnlyList<QuestStep> NestedSteps => Steps;
    public override bool IsActive => Steps.Exists(step => step.IsActive);

    public override string GetStepName() => "Groupe de steps";

    public override void SetFinalState(QuestContext ctx) => Steps.ForEach(step => step.SetFinalState(ctx));

    public override void SetDefaultState(QuestContext ctx) => Steps.ForEach(step => step.SetDefaultState(ctx));
}
