/*
 * Puts the quest it runs in into the authored state on entry; its default state is Locked,
 * whatever State holds.
 */
namespace Core.Scripts.Runtime.Quests.Steps;

public sealed class QuestStateChange : InstantStep
{
    [Authored(Main = true)] public QuestState State { get; private set; }

    public override string GetStepName() => $"Changement d'état de la quête - {State}";

    public override void SetFinalState(QuestContext ctx) => ctx.Quest.SetState(State);

    public override void SetDefaultState(QuestContext ctx) => ctx.Quest.SetState(QuestState.Locked);
}
