/*
 * Drives two rows of a fight's summary, one for the player's gladiator and one for the gambler's.
 * Show or ShowForFinal places the rows, resets their marks and slides the summary in; ShowResult
 * or ShowFinalResult then marks them, and Hide takes the summary away. ShowResult compares the
 * winner with the pair that Show stored, so it belongs after Show.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>
/// Shows during a fight who is the player's and who the gambler's, then marks the winner. Each row stands over the
/// side of the sand its gladiator fights on.
/// </summary>
public sealed class GladiatorGambleHud : Component, ICheckable
{
    private const string Visible = "visible";
    private const string State = "state";
    private const float HideTime = 0.5f;

    [Authored] private Animator _summaryAnimator = null!;
    [Authored] private Animator _animatorMyGladiator = null!;
    [Authored] private Animator _animatorGamblerGladiator = null!;
    [Authored] private Label _myGladiatorName = null!;
    [Authored] private Label _gamblerGladiatorName = null!;
    [Authored] private Sound _winSound = null!;
    [Authored] private Sound _looseSound = null!;
    [Authored] private Image _image = null!;
    private Gladiator? _myGladiator;
    private Gladiator? _gamblerGladiator;
    /// <summary>
    /// Where the two rows stand as authored, read once at the first showing; null until then.
    /// </summary>
    private (Vector2 Left, Vector2 Right)? _spots;

    /// <summary>
    /// The numbers go to the row animators as their state: 0 pending, 1 lost, 2 won. A change of
    /// order here changes what the animators are told.
    /// </summary>
    private enum Outcome
    {
        Pending,
        Lost,
        Won,
    }

    /// <summary>
    /// The first placeholder takes whatever the caller passes: a type's name in a common fight, the
    /// gladiator's own name in the final.
    /// </summary>
    public string GetGambleText(string gladiatorType, bool willWin) => App.Translations.Get("amphiteatre.gamble.base")
        .Replace("{gladiatorType}", gladiatorType)
        .Replace("{winText}", App.Translations.Get(willWin ? "amphiteatre.gamble.win" : "amphiteatre.gamble.loose"));

    /// <summary>The player's row stands on the right while the player's gladiator fights on the right.</summary>
    public bool IsMineOnTheRight { get; private set; }

    public void Show(Gladiator myGladiator, Gladiator gamblerGladiator, bool mineOnTheRight)
    {
        (_myGladiator, _gamblerGladiator) = (myGladiator, gamblerGladiator);
        ShowRows(GladiatorUtils.GetName(myGladiator.Type), GladiatorUtils.GetName(gamblerGladiator.Type),
            mineOnTheRight);
    }

    /// <summary>
    /// The pair is not stored, since ShowFinalResult marks both rows without comparing anyone.
    /// </summary>
    public void ShowForFinal(Gladiator myGladiator, Gladiator gamblerGladiator, bool mineOnTheRight) =>
        ShowRows(myGladiator.Name, gamblerGladiator.Name, mineOnTheRight);

    public void ShowResult(Gladiator winnerGladiator)
    {
        // Matched by id, and reused below to choose the sound, so the mark and the sound agree.
        var mine = OutcomeFor(_myGladiator);
        Mark(mine, OutcomeFor(_gamblerGladiator));
        App.Audio.Play(mine == Outcome.Won ? _winSound : _looseSound, SoundTrack.Interface);

        Outcome OutcomeFor(Gladiator? gladiator) => gladiator?.Id == winnerGladiator.Id ? Outcome.Won : Outcome.Lost;
    }

    /// <summary>The final ends with both fighters freed, and so both are shown as winners.</summary>
    public void ShowFinalResult() => Mark(Outcome.Won, Outcome.Won);

    public void Hide()
    {
        if (!Entity.IsActive) return;
        _summaryAnimator.SetBool(Visible, false);
        // The entity stays active for half a second after the animator is told to hide, since
        // switching it off at once would cut the animation short.
        After(HideTime, () => Entity.SetActive(false));
    }

    public void Check(Findings findings)
    {
        _summaryAnimator.Expect(findings, Visible);
        _animatorMyGladiator.Expect(findings, State);
        _animatorGamblerGladiator.Expect(findings, State);
    }

    protected override void OnStart() => _image.Sprite = Player.PlayerCharacter.GetCharacterIcon();

    private void ShowRows(string mine, string gamblers, bool mineOnTheRight)
    {
        var (myRow, gamblerRow) = (Box.Of(_animatorMyGladiator.Entity), Box.Of(_animatorGamblerGladiator.Entity));
        // Read before the first swap and then kept. Read afresh after a fight with the player on
        // the right, the offsets would already be swapped, and left and right would trade meaning.
        var spots = _spots ??= (myRow.Offset, gamblerRow.Offset);
        (myRow.Offset, gamblerRow.Offset) = mineOnTheRight ? (spots.Right, spots.Left) : (spots.Left, spots.Right);
        IsMineOnTheRight = mineOnTheRight;
        Entity.SetActive(true);
        // Clears the marks that the last fight left on the rows.
        Mark(Outcome.Pending, Outcome.Pending);
        _myGladiatorName.Text = GetGambleText(mine, willWin: true);
        _gamblerGladiatorName.Text = GetGambleText(gamblers, willWin: false);
        _summaryAnimator.SetBool(Visible, true);
    }

    private void Mark(Outcome mine, Outcome gamblers)
    {
        _animatorMyGladiator.SetInteger(State, (int)mine);
        _animatorGamblerGladiator.SetInteger(State, (int)gamblers);
    }
}
