/*
 * Builds one slot for each type and passes their separate change events on as StuffChanged, so a
 * listener subscribes once and learns from the arguments which slot changed.
 */
namespace Core.Scripts.Runtime.Players;

/// <summary>The player's equipment, one slot of each type, kept across scenes.</summary>
public sealed class Stuff : DataAsset
{
    private readonly StuffSlot[] _slots = [.. Enum.GetValues<StuffSlotType>().Select(type => new StuffSlot(type))];

    public Stuff()
    {
        foreach (var slot in _slots) slot.OnItemChanged += OnSlotChanged;
    }

    public event EventHandler<StuffChangedEventArgs>? StuffChanged;

    public StuffSlot FeetSlot => GetSlot(StuffSlotType.Feet);
    public StuffSlot HandSlot => GetSlot(StuffSlotType.Hand);
    public StuffSlot HatSlot => GetSlot(StuffSlotType.Hat);

    /// <summary>
    /// The type's value serves as the index, so the types must be numbered from 0 without gaps.
    /// </summary>
    public StuffSlot GetSlot(StuffSlotType type) => _slots[(int)type];

    /// <summary>A new list of the slots, in type order.</summary>
    public List<StuffSlot> GetSlots() => [.. _slots];

    /// <summary>
    /// Raises StuffChanged once for each slot that held an item; empty slots stay silent.
    /// </summary>
    public void ClearALl()
    {
        foreach (var slot in _slots) slot.Clear();
    }

    private void OnSlotChanged(object? sender, StuffItemChangedEventArgs e) =>
        StuffChanged?.Invoke(this, new StuffChangedEventArgs(e.SlotType, e.Item, e.PreviousItem, e.IsPreview));
}
