namespace Core.Scripts.Runtime.Quests;

/// <summary>A character's quest business. The value is also the "state" parameter of the marker above them.</summary>
public enum InteractionState
{
    None,
    Dialogue,
    QuestAvailable,
    TaskInProgress,
    TaskCompleted,
    HelpAvailable,
    HelpUsed,
}

/// <summary>Whether a character is serving the story or a side quest; the marker has pictures for each.</summary>
public enum QuestActorType
{
    Normal,
    Secondary,
}
