/*
 * Lets the player take a dish from the tavern, within the limits on what can be carried together.
 * HandleInteraction works out from the inventory which actions are allowed, opens the item box
 * with them and has CauponaDishActionHandler attach the pictures. The chosen id comes back through
 * Action, which removes the pictures, empties the dish group for a replacement and then calls Pick
 * to store the dish and put it in hand.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;
using ActionOption = Core.Scripts.Runtime.UI.HUDItemDescription.ActionOption;

namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>A dish that never runs out. The player carries two at most, and the garum alone.</summary>
public sealed class CauponaDishItem : AbstractInteractable, IItem
{
    public const string PickId = "take";
    public const string CombineId = "combine";
    public const string ReplaceId = "replace";
    public const string Pick18inKey = "item.actions.pick";
    public const string Combine18nKey = "item.actions.combine";
    public const string Replacei18nKey = "item.actions.replace";

    [Authored] public Item State { get; private set; } = null!;

    [Authored] public Sprite? DescriptionSprite { get; private set; }

    [Authored] public Sprite IconSprite { get; private set; } = null!;

    public override bool CanInteract => State.State == Item.ItemState.Pickable;

    /// <summary>
    /// Gives null when no dish in the scenes has this id; Carried drops such entries through
    /// OfType.
    /// </summary>
    public static CauponaDishItem? Find(string id) =>
        Application.Current.Scenes.FindAll<CauponaDishItem>().Find(dish => dish.State.Id == id);

    /// <summary>The scene's dishes that the player carries, in the order they were taken.</summary>
    public static List<CauponaDishItem> Carried() =>
        [.. InventoryData.Shared.GetAll(CauponaConstants.InventoryGroup).Keys.Select(Find).OfType<CauponaDishItem>()];

    public bool IsPickable() => true;

    public override void HandleInteraction(Player caller)
    {
        var held = caller.Inventory.GetAll(CauponaConstants.InventoryGroup);
        // Combining needs exactly one other dish in hand, and garum on neither side. Holding one
        // plain dish, another plain one offers combine and replace; holding garum, two dishes or
        // this same dish leaves only replace.
        var combines = held.Count == 1 && !held.ContainsKey(State.Id)
            && !held.ContainsKey(CauponaConstants.GarumId) && State.Id != CauponaConstants.GarumId;
        var replace = new ActionOption(ReplaceId, Replacei18nKey);
        List<ActionOption> options =
            held.Count == 0 ? [new(PickId, Pick18inKey)]
            : combines ? [new(CombineId, Combine18nKey), replace]
            : [replace];
        HUDItemDescription.Instance.Open(this, options, showSingleOption: true);
        CauponaDishActionHandler.Instance.Attach(IconSprite);
    }

    public void Action(string? actionId)
    {
        // Comes before the id is looked at, so the pictures go even when the answer is null or
        // unknown.
        CauponaDishActionHandler.Instance.Detach();
        // Has to run before Pick, which returns early for a dish already carried. Replacing A and
        // B by A empties the group first, so A is put back alone.
        if (actionId == ReplaceId) Player.Instance.Inventory.Clear(CauponaConstants.InventoryGroup);
        if (actionId is PickId or CombineId or ReplaceId) Pick();
        else Log.Warning($"Action {actionId} is not supported by this item type.");
    }

    public void Pick()
    {
        var player = Player.Instance;
        if (player.Inventory.Has(State.Id, CauponaConstants.InventoryGroup)) return;
        player.Inventory.Data.Put(State);
        // Replacing two dishes by the one in hand leaves the hand as it was, and the bubble must still hear of it.
        player.Stuff.HandSlot.SetItem(State, forceChanged: true);
    }
}
