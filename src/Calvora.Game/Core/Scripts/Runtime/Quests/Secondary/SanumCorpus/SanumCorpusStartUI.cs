/*
 * Fills the panel from the sport of the current task: the chosen sport gets its picture and start
 * text, the other only its picture and name. StartGame, which nothing here calls, finishes the
 * panel without congratulations.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>The panel that explains a sport before it is played, with a glimpse of the other one.</summary>
public sealed class SanumCorpusStartUI : QuestSecondaryUIGame
{
    [Authored] private List<SportUI> _sports = null!;
    [Authored] private Image _selectedRenderer = null!;
    [Authored] private Label _selectedText = null!;
    [Authored] private Image _otherRenderer = null!;
    [Authored] private Label _otherText = null!;

    public SanumCorpusSportSelectionTask? QuestTask => CurrentTask as SanumCorpusSportSelectionTask;

    public override void OnOpen()
    {
        // Without a selection task this falls back to the enum's zero value, Javelot.
        var sport = QuestTask?.Sport ?? default;
        var selected = _sports.First(entry => entry.sport == sport);
        // Takes the first entry of a different sport, so the list needs an entry for both sports,
        // or First throws.
        var other = _sports.First(entry => entry.sport != sport);
        (_selectedRenderer.Sprite, _selectedText.Text) = (selected.sprite, selected.startText.Value);
        (_otherRenderer.Sprite, _otherText.Text) = (other.sprite, other.sportName.Value);
    }

    public override void OnClose()
    {
    }

    public void StartGame()
    {
        App.Audio.Play(GameResources.InterfaceClickSound, SoundTrack.Effects);
        OnFinished(congratulate: false);
    }

    public sealed record SportUI
    {
        [Authored] public Sport sport { get; init; }
        [Authored] public Sprite sprite { get; init; } = null!;
        [Authored] public LocalizedString sportName { get; init; } = null!;
        [Authored] public LocalizedString startText { get; init; } = null!;
    }
}
