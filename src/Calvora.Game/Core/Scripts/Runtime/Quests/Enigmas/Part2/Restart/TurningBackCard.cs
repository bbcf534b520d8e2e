using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The card shown while a failure turns the hour back: what went wrong and the number of the next attempt.</summary>
public sealed class TurningBackCard : Component
{
    [Authored] private Label _counter = null!;

    /// <summary>Hidden when the failure gave no cause.</summary>
    [Authored] private Label? _cause;

    /// <summary>
    /// Seconds that a slow young reader takes over the whole card as it is filled: why, that the hour turns back, and
    /// the attempt to come. A child's eyes are on the hero when the screen goes dark, and read the card from its top.
    /// </summary>
    public float ReadingTime => Speech.ReadingTime.OfAll(Entity.AllInChildren<Label>()
        .Where(label => label.Entity.IsActive).Select(label => label.Key.Name));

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
