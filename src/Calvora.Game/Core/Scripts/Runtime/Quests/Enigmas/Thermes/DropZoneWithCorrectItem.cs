using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>A room's drop zone, the object that belongs on it, and the padlock that this opens.</summary>
public sealed class DropZoneWithCorrectItem
{
    [Authored] public Item? CorrectItem { get; private set; }
    [Authored] public DropZoneState DropZone { get; private set; } = null!;
    [Authored] public PipeTileLock LockLink { get; private set; }

    public bool IsCorrect => DropZone.Item == CorrectItem;
}
