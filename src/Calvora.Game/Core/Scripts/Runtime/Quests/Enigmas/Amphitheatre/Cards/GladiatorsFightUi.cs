using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>
/// The betting window: shuffles, deals two cards, lets the player pick one, and ends with a fight or with its close
/// button. Each side has an upper card, which the shuffle flicks away, and an under card, on which it settles. The
/// cards shuffle face down, so that nothing read on them during the shuffle can be taken for the pair, and they turn
/// face up only as they are dealt. Nothing can be picked, and nothing is picked for the player, until then.
/// </summary>
public sealed class GladiatorsFightUi : AbstractHUDPopup, ICheckable
{
    private const string SelectState = "select-state";
    private const string Shuffle = "shuffle";
    private const string SkipShuffle = "skip-shuffle";
    private const string StartBattle = "start-battle";
    private const string Dealt = "dealt";
    private const int Flicks = 6;
    private const float DealDelay = 0.05f;

    // Seconds of one shuffle step, as the animator's "shuffling" loop has them: the upper card is gone after the
    // first, and comes back, showing the card under it, at the end of the second.
    private const float FlickTime = 0.24f;
    private const float RestTime = 0.06f;

    /// <summary>Seconds of the animator's "dealt" state, in which the last backs fly off and the pair comes forward.</summary>
    private const float DealtTime = 0.5f;

    /// <summary>Seconds the window stays on after the start of a fight, to count down to it.</summary>
    private const float CountdownTime = 10;

    [Authored] private GladiatorCard _underLeftCard = null!;
    [Authored] private GladiatorCard _upperLeftCard = null!;
    [Authored] private GladiatorCard _underRightCard = null!;
    [Authored] private GladiatorCard _upperRightCard = null!;
    [Authored] private Entity _closeButton = null!;
    [Authored] private Sound _shuffleSound = null!;
    [Authored] private Sound _dealtSound = null!;
    [Authored] private Animator _gamblingAnimator = null!;
    [Authored] private Label _gambleAmountText = null!;

    /// <summary>The coin beside the stake; a final staked with words has none.</summary>
    [Authored] private Entity _gambleCoin = null!;

    /// <summary>Which of the bets this is, as the quest counts them.</summary>
    [Authored] private Label _roundText = null!;

    [Authored] private LocalizedString _roundFormat = null!;
    [Authored] private Button _fightButton = null!;

    /// <summary>What the player is to do: wait for the shuffle, then pick.</summary>
    [Authored] private Label _adviceText = null!;

    [Authored] private LocalizedString _shufflingAdvice = null!;
    [Authored] private LocalizedString _pickAdvice = null!;

    /// <summary>The final's two sums are equal by design: no advice to count, only to pick.</summary>
    [Authored] private LocalizedString _finalAdvice = null!;
    private GladiatorsFight _fight = new();

    public event EventHandler<BeginFightEventArgs>? BeginCooldownFight;

    /// <summary>Raised once for a window that the player has closed.</summary>
    public event EventHandler? GamblingCancel;

    private enum Side
    {
        None,
        Left,
        Right,
    }

    /// <summary>Null until the player has picked one of the cards dealt.</summary>
    public Gladiator? SelectedGladiator { get; private set; }

    /// <summary>The cards show the pair that will fight, and may be picked.</summary>
    public bool IsDealt { get; private set; }

    private GladiatorCard[] Cards => [_underLeftCard, _underRightCard, _upperLeftCard, _upperRightCard];

    /// <summary>Bet <paramref name="number"/> of <paramref name="total"/>: won or lost, each one counts.</summary>
    public void Show(GladiatorsFight gladiatorsFight, int number, int total)
    {
        ShowInit(gladiatorsFight);
        _roundText.Text = _roundFormat.Value.Replace("{number}", $"{number}", StringComparison.Ordinal)
            .Replace("{total}", $"{total}", StringComparison.Ordinal);
        foreach (var card in Cards) card.TurnFaceDown();
        ShuffleGladiators().FireAndForget();
    }

    /// <summary>The final is dealt face up at once: no shuffle, and still no pick until the player makes one.</summary>
    /// <summary>The final is staked with words, not coins: the stake box says them.</summary>
    public void ShowFinal(GladiatorsFight gladiatorsFight, string wager)
    {
        ShowInit(gladiatorsFight);
        _gambleAmountText.Text = wager;
        _gambleCoin.SetActive(false);
        var (left, right) = (gladiatorsFight.Left, gladiatorsFight.Right);
        _underLeftCard.SetGladiatorForFinal(left, freezeAnim: false, right);
        _upperLeftCard.SetGladiatorForFinal(left, freezeAnim: false, right);
        _underRightCard.SetGladiatorForFinal(right, freezeAnim: false, left);
        _upperRightCard.SetGladiatorForFinal(right, freezeAnim: false, left);
        _gamblingAnimator.SetTrigger(SkipShuffle);
        Deal();
        _adviceText.Text = _finalAdvice.Value;
    }

    /// <summary>Does nothing during the shuffle, or once the window is on its way out.</summary>
    public void RunFight()
    {
        if (SelectedGladiator is not { } pick || !IsOpen) return;
        _closeButton.SetActive(false);
        Withdraw(CountdownTime);
        BeginCooldownFight?.Invoke(this, new BeginFightEventArgs(pick));
        Play(GameResources.GoodLightActionSound);
        StartCountdown().FireAndForget();
    }

    public override void Close()
    {
        if (!CanClose) return;
        base.Close();
        GamblingCancel?.Invoke(this, EventArgs.Empty);
    }

    public void DisableInteractions()
    {
        foreach (var card in Cards) card.SetInteractable(false);
    }

    public void Check(Findings findings) =>
        _gamblingAnimator.Expect(findings, "visible", SelectState, Shuffle, SkipShuffle, StartBattle, Dealt);

    protected override void OnCreate()
    {
        base.OnCreate();
        _underLeftCard.Selected += OnLeftCardSelected;
        _upperLeftCard.Selected += OnLeftCardSelected;
        _underRightCard.Selected += OnRightCardSelected;
        _upperRightCard.Selected += OnRightCardSelected;
    }

    // The keys work the window as they work a choice of answers, for a child who plays with the keys alone: left and
    // right, or Tab, pick a card, which lights up as a click lights it, and Space or Return starts the fight on it.
    protected override void OnUpdate()
    {
        if (!IsOpen || !IsDealt || !_closeButton.IsActive || App.Clock.TimeScale <= 0) return;
        var input = App.Input;
        var mine = SelectedGladiator?.Id;
        if (input.WasPressed(Key.LeftArrow) || input.WasPressed(Key.Tab) && mine != _fight.Left.Id)
            Pick(_fight.Left, Side.Left);
        else if (input.WasPressed(Key.RightArrow) || input.WasPressed(Key.Tab))
            Pick(_fight.Right, Side.Right);
        else if (input.WasPressed(Key.Space) || input.WasPressed(Key.Enter))
            RunFight();
    }

    // The animator needs no resetting of its triggers: it forgets them whenever the window is put away.
    private void ShowInit(GladiatorsFight gladiatorsFight)
    {
        (_fight, SelectedGladiator, IsDealt) = (gladiatorsFight, null, false);
        _gambleAmountText.Text = $"{gladiatorsFight.GambleAmount}";
        _gambleCoin.SetActive(true);
        _roundText.Text = "";
        _closeButton.SetActive(true);
        _fightButton.Interactable = false;
        OpenWithoutHUD(playSound: false);

        _adviceText.Text = _shufflingAdvice.Value;
        Mark(Side.None);
    }

    private void Deal()
    {
        IsDealt = true;
        _underLeftCard.SetInteractable(true);
        _underRightCard.SetInteractable(true);
        _upperLeftCard.SetInteractable(false);
        _upperRightCard.SetInteractable(false);
        _adviceText.Text = _pickAdvice.Value;
    }

    private async Task ShuffleGladiators()
    {
        var fight = _fight;
        DisableInteractions();
        if (!await IsStillDealingAfter(DealDelay)) return;
        _gamblingAnimator.SetTrigger(Shuffle);
        for (var flick = 1; flick < Flicks; flick++)
        {
            Play(_shuffleSound);
            if (!await IsStillDealingAfter(FlickTime + RestTime)) return;
        }

        // The last flick uncovers the pair for good, face up; the upper cards stay away.
        Play(_shuffleSound);
        _underLeftCard.SetGladiator(fight.Left, freezeAnim: false, fight.Right);
        _underRightCard.SetGladiator(fight.Right, freezeAnim: false, fight.Left);
        _gamblingAnimator.SetTrigger(Dealt);
        Play(_dealtSound);
        if (await IsStillDealingAfter(DealtTime)) Deal();

        // A shuffle that outlived its window would deal its cards into the next bet.
        async Task<bool> IsStillDealingAfter(float seconds)
        {
            await ZoruVivi.Delay(seconds);
            return IsOpen && _fight == fight;
        }
    }

    private async Task StartCountdown()
    {
        _gamblingAnimator.SetTrigger(StartBattle);
        await ZoruVivi.Delay(2.5f);
        for (var beat = 0; beat < 4; beat++)
        {
            Play(GameResources.InterfaceSwooshSound);
            await ZoruVivi.Delay(1);
        }
    }

    private void OnLeftCardSelected(object? sender, EventArgs e) => Pick(_fight.Left, Side.Left);

    private void OnRightCardSelected(object? sender, EventArgs e) => Pick(_fight.Right, Side.Right);

    private void Pick(Gladiator gladiator, Side side)
    {
        if (!IsOpen || !IsDealt || SelectedGladiator?.Id == gladiator.Id) return;
        SelectedGladiator = gladiator;
        _fightButton.Interactable = true;
        Mark(side);
        Play(GameResources.InterfaceClickSound);
    }

    private void Mark(Side side) => _gamblingAnimator.SetInteger(SelectState, (int)side);

    private void Play(Sound sound) => App.Audio.Play(sound, SoundTrack.Interface);
}

public sealed record BeginFightEventArgs(Gladiator SelectedGladiator);
