using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>Talk to the validator. What they say is the business of the steps that follow.</summary>
public sealed class TalkTask : QuestTask
{
    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        Validator?.SetInteraction(OnCompleted, InteractionState.TaskCompleted);
    }

    public override string GetStepName() => "Tâche: parler à quelqu'un";

    public override IEnumerable<string> Faults(Quest quest) => RequireValidator(base.Faults(quest));
}
