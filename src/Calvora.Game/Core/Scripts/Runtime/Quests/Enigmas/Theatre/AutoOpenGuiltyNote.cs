/*
 * Opens the notes window on a change to the player's inventory, listening only while this
 * component is enabled.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>Opens the notes whenever the player receives one.</summary>
public sealed class AutoOpenGuiltyNote : SceneBehaviourSingleton<AutoOpenGuiltyNote>
{
    [Authored] private InventoryData _playerInventory = null!;
    [Authored] private GuiltyNotesUI _guiltyNotesUI = null!;

    protected override void OnEnable() => _playerInventory.Changed += OnInventoryChanged;

    protected override void OnDisable() => _playerInventory.Changed -= OnInventoryChanged;

    private void OnInventoryChanged(object? sender, InventoryChangedEventArgs e)
    {
        // A change that leaves no note is ignored, so losing the last one opens nothing.
        if (e is { Group: GuiltyNotesUI.GuiltyNoteGroup, CurrentAmount: > 0 }) _guiltyNotesUI.OpenWithoutHUD();
    }
}
