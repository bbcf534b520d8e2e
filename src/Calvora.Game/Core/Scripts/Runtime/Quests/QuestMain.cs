using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests;

/// <summary>A chapter of the story. The journal lists the chapters as the master quest's checklist.</summary>
public sealed class QuestMain : Quest
{
    public QuestSubtask GetAsSubtask() => new(Name, IsCompleted);
}
