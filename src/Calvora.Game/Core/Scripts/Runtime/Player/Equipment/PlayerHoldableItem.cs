using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

/// <summary>Makes the player carry the first of some items that the inventory holds, while in this scene.</summary>
public sealed class PlayerHoldableItem : Component
{
    [Authored(Main = true)] private List<Item> _items = [];

    private InventoryData? _playerInventory;

    /// <summary>What it puts in the hand, the first owned first.</summary>
    public IReadOnlyList<Item> Items => _items;

    public bool IsPlayerHoldingHoldableItem => Hand.GetItem() is { } held && _items.Contains(held);

    private static StuffSlot Hand => Player.Instance.Stuff.HandSlot;

    public void HoldItem(Item item) => Hand.SetItem(item);

    /// <summary>Empties the hand, unless what it holds is not one of the listed items.</summary>
    public void ReleaseItem()
    {
        if (IsPlayerHoldingHoldableItem) Hand.Clear();
    }

    public void CheckHoldableItem()
    {
        var inventory = Player.Instance.Inventory.Data;
        if (_items.Find(item => inventory.Has(item.Id, item.InventoryGroup)) is { } owned) HoldItem(owned);
        else ReleaseItem();
    }

    protected override void OnStart()
    {
        Hand.Clear();
        CheckHoldableItem();
        _playerInventory = Player.Instance.Inventory.Data;
        _playerInventory.Changed += OnInventoryChanged;
    }

    protected override void OnDestroy() => _playerInventory?.Changed -= OnInventoryChanged;

    private void OnInventoryChanged(object? sender, InventoryChangedEventArgs e) => CheckHoldableItem();
}
