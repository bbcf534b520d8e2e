namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>Turns the carousel of cereals.</summary>
public sealed class CerealButton : Component
{
    public event EventHandler? ButtonClicked;

    public void Click() => ButtonClicked?.Invoke(this, EventArgs.Empty);
}
