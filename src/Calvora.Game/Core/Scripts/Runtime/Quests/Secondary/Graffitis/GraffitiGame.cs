/*
 * Runs the matching game and its read mode on one panel, with the solved flags kept in the shared
 * GraffitiData. A request raised on that asset sets the read flag and opens the window; OnOpen
 * then marks every graffito solved or unsolved to suit. Validate compares the two browsers and
 * finishes once all are matched. Closing after reading reports back through the asset.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Graffitis;

/// <summary>Match the halves of each graffito. In read mode all are shown solved, and nothing is won.</summary>
public sealed class GraffitiGame : QuestSecondaryUIGame, IAwakeAlways
{
    [Authored] private Feedback _correctAnswerFeedback = null!;
    [Authored] private Feedback _wrongAnswerFeedback = null!;
    [Authored] private GraffitiSlider _sliderTop = null!;
    [Authored] private GraffitiSliderBottom _sliderBottom = null!;
    [Authored] private GraffitiData _graffitiData = null!;
    [Authored] private Entity _instruction = null!;

    /// <summary>Takes the instruction's place in read mode.</summary>
    [Authored] private Entity _readingInstruction = null!;
    [Authored] private QuestSecondaryUI _questSecondaryUI = null!;
    private bool _isReadMode;

    public void AwakeAlways()
    {
        _graffitiData.GraffitiGameOpenedInReadMode += OnOpenInReadMode;

        // The asset outlives the scene, and a panel that was never opened hears of no destruction.
        App.Scenes.Lifetime.Register(() => _graffitiData.GraffitiGameOpenedInReadMode -= OnOpenInReadMode);
    }

    public override void OnOpen()
    {
        // Overwrites whatever the previous opening left in the asset, so an ordinary game starts
        // from nothing solved.
        foreach (var graffito in _graffitiData.Graffities) graffito.IsCorrect = _isReadMode;
        _instruction.SetActive(!_isReadMode);
        _readingInstruction.SetActive(_isReadMode);
        _sliderTop.UpdateGraffitis();
    }

    public override void OnClose()
    {
        if (!_isReadMode) return;
        // Cleared so that the next ordinary opening is a game again; only a reading session raises
        // the closing event.
        _isReadMode = false;
        _graffitiData.CloseGraffitiGameInReadMode();
    }

    public void Validate()
    {
        // Both browsers draw on the same entries, so halves belong together when their Graffiti
        // values are equal.
        if (_sliderTop.Current.Graffiti != _sliderBottom.Current.Graffiti)
        {
            _wrongAnswerFeedback.Play();
            App.Audio.Play(GameResources.NegativeActionSound, SoundTrack.Interface);
            return;
        }

        _correctAnswerFeedback.Play();
        // Marks the graffito as solved, so it must come before the test below, or the last match
        // would not finish the game.
        _sliderTop.ValidateCurrent();
        App.Audio.Play(GameResources.GoodSecondaryActionSound, SoundTrack.Interface);
        if (_graffitiData.Graffities.All(graffito => graffito.IsCorrect)) OnFinished(true);
    }

    private void OnOpenInReadMode(object? sender, EventArgs e)
    {
        // OnOpen reads this flag, so it has to be set before the window is opened.
        _isReadMode = true;
        _questSecondaryUI.Open(Id);
    }
}
