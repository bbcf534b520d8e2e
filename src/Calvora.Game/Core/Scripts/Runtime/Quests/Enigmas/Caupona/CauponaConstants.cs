namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

public static class CauponaConstants
{
    /// <summary>The dishes that the player carries.</summary>
    public const string InventoryGroup = "caupona";

    /// <summary>The one dish that is always carried alone.</summary>
    public const string GarumId = "quest-caupona-garum";
}
