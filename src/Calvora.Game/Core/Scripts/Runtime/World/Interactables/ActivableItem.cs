using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>Gives the player one of an item, once, and stays where it is.</summary>
public sealed class ActivableItem : ItemInteractable
{
    /// <summary>The label of the description box's action, when it is not the usual one.</summary>
    [Authored] private LocalizedString? _actionOptionI18n;

    public override void HandleInteraction(Player caller)
    {
        if (!State.HasDescription) Action(null);
        else HUDItemDescription.Instance.Open(this, _actionOptionI18n is { } label ? [new(null, label.Key)] : null);
    }

    public override bool IsPickable() => true;

    public override void Action(string? actionId)
    {
        var inventory = Player.Instance.Inventory;
        if (!inventory.Has(State.Id, State.InventoryGroup)) inventory.Data.Put(State);
    }

    protected override void OnStart()
    {
        base.OnStart();
        State.Unlock();
    }
}
