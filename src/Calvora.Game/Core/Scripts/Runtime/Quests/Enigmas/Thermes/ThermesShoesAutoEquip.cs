/*
 * Equips the shoes a short delay after the scene starts if the player has them, or after an
 * inventory change that leaves some in hand. The inventory outlives this component's interest in
 * it, so the handler is removed on destruction.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>Puts the bath shoes on a player who owns them, and takes them off on leaving the scene.</summary>
public sealed class ThermesShoesAutoEquip : Component
{
    private const float EquipDelay = 0.25f;

    [Authored] private Stuff _stuff = null!;
    [Authored] private Item _shoes = null!;
    [Authored] private InventoryData _playerInventory = null!;

    protected override void OnStart()
    {
        if (_playerInventory.Has(_shoes)) After(EquipDelay, Equip);
        _playerInventory.Changed += OnInventoryChanged;
    }

    protected override void OnDestroy()
    {
        _playerInventory.Changed -= OnInventoryChanged;
        // Other footwear put on meanwhile stays on.
        if (_stuff.FeetSlot.GetItem() == _shoes) _stuff.FeetSlot.Clear();
    }

    private void OnInventoryChanged(object? sender, InventoryChangedEventArgs e)
    {
        // A change from 1 to 0 equips nothing.
        if (e.Key == _shoes.Id && e.Group == _shoes.InventoryGroup && e.CurrentAmount > 0) After(EquipDelay, Equip);
    }

    private void Equip() => _stuff.FeetSlot.SetItem(_shoes);
}
