namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>A step that leaves by sending its quest to another step, backwards or forwards.</summary>
public abstract class JumpStep : QuestStep
{
    /// <summary>The id of every step it may lead to.</summary>
    public abstract IEnumerable<string> Destinations { get; }

    protected abstract string Destination { get; }

    public sealed override void Enter(QuestContext context)
    {
        base.Enter(context);
        context.Quest.SetCurrentStep(context.Quest.FindStep(Destination));
    }

    public override IEnumerable<string> Faults(Quest quest) =>
        from id in Destinations
        let target = quest.FindStep(id)
        where target is null || target == this
        select $"jumps to '{id}', which must be another step of the quest and not a group";
}
