namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The card shown while a failure turns the hour back: what went wrong and the number of the next attempt.</summary>
public sealed class TurningBackCard : Component
{
    [Authored] private Label _counter = null!;

    /// <summary>Hidden when the failure gave no cause.</summary>
    [Authored] private Label? _cause;

    /// <summary>Fills the card from the failure under way and shows it.</summary>
    public void Show()
    {
        _counter.Text = $"{SauvetageRestarter.Attempt}";
        if (_cause is not null)
        {
            _cause.Key = SauvetageRestarter.LastFailureCause;
            _cause.Entity.SetActive(!SauvetageRestarter.LastFailureCause.IsEmpty);
        }
        Entity.SetActive(true);
    }
}
