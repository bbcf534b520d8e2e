namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>Turns the carousel of cereals: the arrow and the name beside the choice on its right by one, the name on
/// its left by one back, so that a click on a name always brings that name to the middle.</summary>
public sealed class CerealButton : Component
{
    /// <summary>Cereals the carousel turns by, forward for a positive number.</summary>
    [Authored] public int Step { get; private set; } = 1;

    public event EventHandler? ButtonClicked;

    public void Click() => ButtonClicked?.Invoke(this, EventArgs.Empty);
}
