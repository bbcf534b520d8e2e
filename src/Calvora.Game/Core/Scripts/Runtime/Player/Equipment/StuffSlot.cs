using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

/// <summary>Room for one worn or carried item.</summary>
public sealed class StuffSlot(StuffSlotType slotType)
{
    private Item? _item;

    public event EventHandler<StuffItemChangedEventArgs>? OnItemChanged;

    public StuffSlotType SlotType => slotType;

    public bool HasItem() => _item is not null;

    public Item? GetItem() => _item;

    /// <summary>Setting the item that is already there raises nothing unless forced.</summary>
    public void SetItem(Item? value, bool isPreview = false, bool forceChanged = false)
    {
        var previous = _item;
        _item = value;
        if (value != previous || forceChanged)
            OnItemChanged?.Invoke(this, new StuffItemChangedEventArgs(value, previous, slotType, isPreview));
    }

    public void Clear() => SetItem(null);
}
