using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>
/// The betting window: deals two cards, lets the player pick one, and ends with a fight or with its close button.
/// Each side has an upper card, which the shuffle flicks away, and an under card, on which it settles.
/// </summary>
public sealed class GladiatorsFightUi : AbstractHUDPopup, ICheckable
{
    private const string SelectState = "select-state";
    private const string Shuffle = "shuffle";
    private const string SkipShuffle = "skip-shuffle";
    private const string StartBattle = "start-battle";
    private const int Decoys = 6;
    private const float DealDelay = 0.05f;

    /// <summary>Seconds the window stays on after the start of a fight, to count down to it.</summary>
    private const float CountdownTime = 10;

    [Authored] private GladiatorCard _underLeftCard = null!;
    [Authored] private GladiatorCard _upperLeftCard = null!;
    [Authored] private GladiatorCard _underRightCard = null!;
    [Authored] private GladiatorCard _upperRightCard = null!;
    [Authored] private Entity _closeButton = null!;
    [Authored] private Sound _shuffleSound = null!;
    [Authored] private Animator _gamblingAnimator = null!;
    [Authored] private GladiatorsConfiguration _gladiatorsConfiguration = null!;
    [Authored] private Label _gambleAmountText = null!;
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

    /// <summary>Null until the shuffle has ended.</summary>
    public Gladiator? SelectedGladiator { get; private set; }

    private GladiatorCard[] Cards => [_underLeftCard, _underRightCard, _upperLeftCard, _upperRightCard];

    public void Show(GladiatorsFight gladiatorsFight)
    {
        ShowInit(gladiatorsFight);

        // The decoys are dealt as pairs of their own, so that the two cards never show two of a type, who would look
        // just alike.
        List<GladiatorsFight> deals =
            [.. Enumerable.Range(0, Decoys).Select(_ => new GladiatorsFight(_gladiatorsConfiguration)), gladiatorsFight];
        ShuffleGladiators(new(deals.Select(deal => deal.Left)), new(deals.Select(deal => deal.Right))).FireAndForget();
    }

    public void ShowFinal(GladiatorsFight gladiatorsFight)
    {
        ShowInit(gladiatorsFight);
        After(DealDelay, () =>
        {
            _underLeftCard.SetGladiatorForFinal(gladiatorsFight.Left, freezeAnim: false);
            _upperLeftCard.SetGladiatorForFinal(gladiatorsFight.Left, freezeAnim: false);
            _underRightCard.SetGladiatorForFinal(gladiatorsFight.Right, freezeAnim: false);
            _upperRightCard.SetGladiatorForFinal(gladiatorsFight.Right, freezeAnim: false);
        });
        _gamblingAnimator.SetTrigger(SkipShuffle);
        Mark(Side.Left);
        SelectedGladiator = gladiatorsFight.Left;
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
        _gamblingAnimator.Expect(findings, "visible", SelectState, Shuffle, SkipShuffle, StartBattle);

    protected override void OnCreate()
    {
        base.OnCreate();
        _underLeftCard.Selected += OnLeftCardSelected;
        _upperLeftCard.Selected += OnLeftCardSelected;
        _underRightCard.Selected += OnRightCardSelected;
        _upperRightCard.Selected += OnRightCardSelected;
    }

    // The animator needs no resetting of its triggers: it forgets them whenever the window is put away.
    private void ShowInit(GladiatorsFight gladiatorsFight)
    {
        (_fight, SelectedGladiator) = (gladiatorsFight, null);
        _gambleAmountText.Text = $"{gladiatorsFight.GambleAmount}";
        _closeButton.SetActive(true);
        OpenWithoutHUD(playSound: false);
        Mark(Side.None);
    }

    private async Task ShuffleGladiators(Queue<Gladiator> leftGladiators, Queue<Gladiator> rightGladiators)
    {
        var fight = _fight;
        DisableInteractions();
        if (!await IsStillDealingAfter(DealDelay)) return;
        _gamblingAnimator.SetTrigger(Shuffle);
        DealUpper(leftGladiators.Dequeue(), rightGladiators.Dequeue());
        while (leftGladiators.TryDequeue(out var left) && rightGladiators.TryDequeue(out var right))
        {
            var isLast = leftGladiators.Count == 0;
            Play(_shuffleSound);
            _underLeftCard.SetGladiator(left, freezeAnim: !isLast);
            _underRightCard.SetGladiator(right, freezeAnim: !isLast);
            if (isLast) Mark(Side.Left);
            if (!await IsStillDealingAfter(0.3f)) return;
            DealUpper(left, right);
            if (!await IsStillDealingAfter(0.18f)) return;
        }

        _underLeftCard.SetInteractable(true);
        _underRightCard.SetInteractable(true);
        SelectedGladiator = fight.Left;

        // A shuffle that outlived its window would deal its cards into the next bet.
        async Task<bool> IsStillDealingAfter(float seconds)
        {
            await ZoruVivi.Delay(seconds);
            return IsOpen && _fight == fight;
        }
    }

    private void DealUpper(Gladiator left, Gladiator right)
    {
        _upperLeftCard.SetGladiator(left, freezeAnim: true);
        _upperRightCard.SetGladiator(right, freezeAnim: true);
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
        if (!IsOpen || SelectedGladiator?.Id == gladiator.Id) return;
        SelectedGladiator = gladiator;
        Mark(side);
        Play(GameResources.InterfaceClickSound);
    }

    private void Mark(Side side) => _gamblingAnimator.SetInteger(SelectState, (int)side);

    private void Play(Sound sound) => App.Audio.Play(sound, SoundTrack.Interface);
}

public sealed record BeginFightEventArgs(Gladiator SelectedGladiator);
