namespace Core.Scripts.Runtime.Quests;

public enum QuestState
{
    Locked,
    Available,
    Initiated,
    Progress,
    Completed,
}

/// <summary>Holds while a quest is in exactly this state: one on <c>Progress</c> lapses at completion.</summary>
public sealed class QuestRequirement
{
    [Authored(Main = true)] public Quest Quest { get; set; } = null!;
    [Authored] public QuestState State { get; set; } = QuestState.Completed;

    public bool Holds => Quest.State == State;
}
