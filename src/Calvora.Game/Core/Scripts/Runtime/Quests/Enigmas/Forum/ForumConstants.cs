namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

public static class ForumConstants
{
    /// <summary>Holds the object being fetched for someone: one at most.</summary>
    public const string InventoryGroup = "forum";
}
