using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Keeps the forum's inventory group and the player's hand in step.</summary>
internal static class ForumErrands
{
    /// <summary>The forum's object in hand, if any: the player carries at most one.</summary>
    public static Item? HeldErrand(this Player player) =>
        player.Stuff.HandSlot.GetItem() is { InventoryGroup: ForumConstants.InventoryGroup } held ? held : null;

    public static void DropErrand(this Player player)
    {
        player.Inventory.Clear(ForumConstants.InventoryGroup);
        player.Stuff.HandSlot.Clear();
    }

    public static void CarryErrand(this Player player, Item item)
    {
        player.DropErrand();
        player.Inventory.Put(item.Id, 1, ForumConstants.InventoryGroup);
        player.Stuff.HandSlot.SetItem(item);
    }
}
