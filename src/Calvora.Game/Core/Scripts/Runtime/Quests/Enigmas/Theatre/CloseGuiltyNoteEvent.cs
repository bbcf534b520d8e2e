namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>Tells the quest that the player has closed the notes.</summary>
public sealed class CloseGuiltyNoteEvent : DataAsset
{
    public event EventHandler? CloseGuiltyNote;

    public void TriggerCloseGuiltyNote() => CloseGuiltyNote?.Invoke(this, EventArgs.Empty);
}
