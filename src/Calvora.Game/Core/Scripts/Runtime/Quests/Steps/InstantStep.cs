namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>A step whose whole effect is its final state: entering it applies that state and moves on.</summary>
public abstract class InstantStep : QuestStep
{
    public sealed override void Enter(QuestContext context)
    {
        base.Enter(context);
        SetFinalState(context);
        OnCompleted();
    }
}
