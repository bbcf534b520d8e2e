using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>
/// A station's window. It edits a copy of one part of the recipe, which any close commits. Confirming also says
/// whether that part is now as the old baker had it: a right part closes the window once it has been said, a wrong
/// one leaves it open for another try, so that the clicks of that try never fall into the place behind.
/// </summary>
public abstract class PistrinumHUDPopup : AbstractHUDPopup
{
    [Authored] private PistrinumEnigmaState _enigmaState = null!;

    /// <summary>Shown over the window when the confirmed part is right, and when it is not.</summary>
    [Authored] private Feedback? _rightFeedback;

    [Authored] private Feedback? _wrongFeedback;

    /// <summary>Counts, as "{right}", the parts of the whole recipe that are right.</summary>
    [Authored] private Label? _tally;

    /// <summary>What the tally says once every part is right: no longer a goal ahead, but what follows.</summary>
    private static readonly TextKey CompleteTally = new("bakery.verdict.tally-complete");

    private TextKey _partialTally;
    private bool _isJudging;

    /// <summary>The part of the recipe that this station sets.</summary>
    protected abstract RecipePart Part { get; }

    protected PistrinumEnigmaBreadFabrication Recipe => _enigmaState.CurrentState;

    public override void Open(bool playSound = true)
    {
        _isJudging = false;
        _rightFeedback?.Reset();
        _wrongFeedback?.Reset();
        base.Open(playSound);
    }

    /// <summary>Whether a verdict is being shown: the loaf that it completes waits for it to be read.</summary>
    public bool IsJudging => _isJudging;

    /// <summary>Commits even when it is too early to close, but never once the search is over.</summary>
    public override void Close()
    {
        base.Close();
        if (_enigmaState.IsRunning) Commit();
    }

    /// <summary>Commits and shows the verdict on this part with its sound; once it has been seen, a right part closes.</summary>
    public void Validate()
    {
        if (!CanClose || _isJudging) return;
        PlaySound(GameResources.InterfaceClickSound);
        if (!_enigmaState.IsRunning || (_rightFeedback is null && _wrongFeedback is null))
        {
            Close();
            return;
        }

        Commit();
        Judge().FireAndForget();
    }

    protected abstract void Commit();

    protected void PlaySound(Sound sound) => App.Audio.Play(sound, SoundTrack.Interface);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_tally is not null) _partialTally = _tally.Key;
        Controls.Player.Interact.Performed += _ =>
        {
            if (!_isJudging) Close();
        };
    }

    // The bread may come out while another station is open, which would hide its cutscene; a verdict being read, the
    // last one above all, closes its window itself once read.
    protected override void OnUpdate()
    {
        if (_enigmaState.IsRunning || !CanClose || _isJudging) return;

        var wereControlsShown = HUDMain.AreControlsShown;
        Close();
        HUDMain.Controls(wereControlsShown);
    }

    private async Task Judge()
    {
        _isJudging = true;
        var isRight = _enigmaState.IsRight(Part);
        if (_tally is not null)
        {
            int right = _enigmaState.GetAnswerLevel();
            _tally.Key = right == Enum.GetValues<RecipePart>().Length ? CompleteTally : _partialTally;
            _tally.SetParameter("right", $"{right}");
        }
        PlaySound(isRight ? GameResources.GoodSecondaryActionSound : GameResources.NegativeActionSound);
        if ((isRight ? _rightFeedback : _wrongFeedback) is { } verdict) await verdict.PlayAsync();
        if (!_isJudging) return;

        _isJudging = false;
        if (isRight) Close();
    }
}
