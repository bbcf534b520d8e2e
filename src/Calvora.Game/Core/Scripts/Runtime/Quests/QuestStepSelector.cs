namespace Core.Scripts.Runtime.Quests;

/// <summary>Names a step by its quest's id and its own.</summary>
public sealed class QuestStepSelector
{
    /// <summary>When left out, the quest in which the selector is written.</summary>
    [Authored] public string Quest { get; set; } = "";

    [Authored(Main = true)] public string Step { get; set; } = null!;

    public bool HasQuest => Quest != "";
    public Guid QuestCalvoraId => QuestIds.OfQuest(Quest);
    public Guid StepCalvoraId => QuestIds.OfStep(Quest, Step);
}
