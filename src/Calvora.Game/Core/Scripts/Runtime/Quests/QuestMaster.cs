namespace Core.Scripts.Runtime.Quests;

/// <summary>The quest that frames the story's chapters.</summary>
public sealed class QuestMaster : Quest;
