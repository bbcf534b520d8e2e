using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>Shows the notes that the player holds. A note not yet found keeps its authored label.</summary>
public sealed class GuiltyNotesUI : AbstractHUDPopup
{
    public const string GuiltyNoteGroup = "guilty-notes";

    [Authored] private Item _note1Item = null!;
    [Authored] private Label _note1Text = null!;
    [Authored] private Item _note2Item = null!;
    [Authored] private Label _note2Text = null!;
    [Authored] private Item _note3Item = null!;
    [Authored] private Label _note3Text = null!;
    [Authored] private InventoryData _playerInventory = null!;
    [Authored] private CloseGuiltyNoteEvent _closeGuiltyNoteEvent = null!;

    public override void Open(bool playSound = true)
    {
        base.Open(playSound);
        UpdateNotes();
    }

    /// <summary>The story hears only of a close that was accepted, so it never goes on behind an open window.</summary>
    public override void Close()
    {
        if (!CanClose) return;
        base.Close();
        _closeGuiltyNoteEvent.TriggerCloseGuiltyNote();
    }

    public void UpdateNotes()
    {
        UpdateNote(_note1Item, _note1Text);
        UpdateNote(_note2Item, _note2Text);
        UpdateNote(_note3Item, _note3Text);
    }

    private void UpdateNote(Item note, Label label)
    {
        if (!_playerInventory.Has(note)) return;
        label.Text = note.Description;
        label.Color = label.Color with { A = 1 };
    }
}
