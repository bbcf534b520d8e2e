using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

public sealed record StuffItemChangedEventArgs(Item? Item, Item? PreviousItem, StuffSlotType SlotType, bool IsPreview);

/// <summary>A change of equipment. A preview is shown like any other, but never saved.</summary>
public sealed record StuffChangedEventArgs(StuffSlotType SlotType, Item? Item, Item? PreviousItem, bool IsPreview);
