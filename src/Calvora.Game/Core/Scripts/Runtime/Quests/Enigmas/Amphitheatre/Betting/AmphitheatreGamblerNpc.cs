/*
 * Runs the gambler's side of the arena bets, as a chain of conversations and events. Talking to
 * him switches him off, locks the player's input and leads to an offer; a yes opens the fight
 * screen and sets up the fight, and the method ends with both locks still held. The screen then
 * raises an event: a chosen fighter starts the fight and what follows it, a cancel calls
 * everything off. The shared fights state decides between ordinary bet and final, and counts the
 * bets settled. Each way out must give back the input lock taken at the start.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>
/// Offers a bet, has the fight played and settles up. From his first word until then he holds the player, and his own
/// switch is off.
/// </summary>
public sealed class AmphitheatreGamblerNpc : AbstractInteractable, ICheckable
{
    /// <summary>
    /// Also the stem for the ids of further yes answers, which Offer numbers from .1 upwards.
    /// </summary>
    public const string AskGamblingYes = "askGamblingYes";
    public const string AskGamblingNo = "askGamblingNo";

    private const float PauseAfterFight = 0.25f;

    /// <summary>Draws of a pair before one whose names are new this visit is given up.</summary>
    private const int FreshPairDraws = 50;
    private static readonly Color LossColor = new(0.85f, 0.24f, 0.1f, 1);

    [Authored] private GladiatorsFightUi _gladiatorsFightUi = null!;
    [Authored] private GladiatorsConfiguration _gladiatorsConfiguration = null!;
    [Authored] private GladiatorFightController _gladiatorFightController = null!;
    [Authored] private AmphitheatreGladiatorsFightsState _gladiatorsFightsState = null!;
    [Authored] private Character _character = null!;
    [Authored] private Dialogues _dialogues = null!;
    [Authored] private string _askGamblingKey = null!;
    [Authored] private string _notEnoughMoneyKey = null!;
    [Authored] private string _gamblingCorrectDialogueKey = null!;
    [Authored] private string _gamblingFailedDialogueKey = null!;
    [Authored] private string _askFinalGamblingKey = null!;
    [Authored] private string _beforeFinalKey = null!;
    [Authored] private LocalizedString _readyToGamblingLocalizedText = null!;
    [Authored] private LocalizedString _notReadyToGamblingLocalizedText = null!;
    [Authored] private LocalizedString _notReadyToGamblingFinalLocalizedText = null!;
    [Authored] private LocalizedString _betChoice1Localized = null!;
    [Authored] private LocalizedString _betChoice2Localized = null!;
    [Authored] private LocalizedString _betChoice3Localized = null!;
    [Authored] private LocalizedString _giveMoneyLocalizedText = null!;
    [Authored] private LocalizedString _receiveMoneyLocalizedText = null!;
    [Authored] private QuestActorIcon _questActorIcon = null!;

    // A name on a card stands for one fighter for the whole visit: a pair that would bring back a name with other
    // numbers and another note is drawn again.
    private readonly HashSet<string> _namesShown = [];

    /// <summary>The pair of the latest ordinary bet.</summary>
    public GladiatorsFight CurrentGladiatorsFight { get; private set; } = new();

    /// <summary>
    /// The chosen conversation runs on unawaited, but its first two statements come before any
    /// await, so the switch is off and the input locked by the time this returns.
    /// </summary>
    public override void HandleInteraction(Player caller) =>
        (_gladiatorsFightsState.IsFinaleFight ? PlayerFinalDialogueForFight(caller) : PlayerDialogueForFight(caller))
        .FireAndForget();

    /// <summary>
    /// A purse too small or a refusal falls through to CallOff. An accepted bet returns early and
    /// keeps both locks, which are given back after the fight or when the fight screen is
    /// cancelled.
    /// </summary>
    public async Task PlayerDialogueForFight(Player caller)
    {
        DisableInteraction();
        caller.DisableInputs();
        var fight = CurrentGladiatorsFight = DrawFreshPair();
        // A purse that holds exactly the stake is enough: with a stake of 20, 20 passes and 19
        // does not.
        if (caller.Inventory.Get(InventoryData.SestersKey) < fight.GambleAmount)
        {
            await Say(_notEnoughMoneyKey);
        }
        else if (await Offer(_askGamblingKey, _notReadyToGamblingLocalizedText, _readyToGamblingLocalizedText) is not null)
        {
            // Names are noted only once the bet is accepted, so a pair that was refused may be
            // offered again.
            _namesShown.UnionWith([fight.Left.Name, fight.Right.Name]);
            // The state counts settled bets, so the one about to begin is one more: with none
            // settled, the screen is given 1.
            _gladiatorsFightUi.Show(fight, _gladiatorsFightsState.CurrentNbrFights + 1,
                _gladiatorsFightsState.NbrCorrectFightsToWin);
            _gladiatorFightController.SetupFight(fight);
            return;
        }

        CallOff();
    }

    /// <summary>
    /// Draws again while either name has been shown. The first draw counts towards the limit, so at
    /// most 49 more follow, and the last pair is returned even if a name in it is known; a small
    /// stock of names cannot hang the game.
    /// </summary>
    private GladiatorsFight DrawFreshPair()
    {
        var fight = new GladiatorsFight(_gladiatorsConfiguration);
        for (var draw = 1; draw < FreshPairDraws && (IsShown(fight.Left) || IsShown(fight.Right)); draw++)
            fight = new GladiatorsFight(_gladiatorsConfiguration);
        return fight;

        bool IsShown(Gladiator gladiator) => _namesShown.Contains(gladiator.Name);
    }

    /// <summary>
    /// The three wagers differ only in the text passed to the screen: no purse is checked, and each
    /// leads to the same call for the final fight. The fight stays local, so CurrentGladiatorsFight
    /// keeps the last ordinary pair.
    /// </summary>
    public async Task PlayerFinalDialogueForFight(Player caller)
    {
        DisableInteraction();
        caller.DisableInputs();
        LocalizedString[] wagers = [_betChoice1Localized, _betChoice2Localized, _betChoice3Localized];
        if (await Offer(_askFinalGamblingKey, _notReadyToGamblingFinalLocalizedText, wagers) is not { } wager)
        {
            CallOff();
            return;
        }

        await Say(_beforeFinalKey);
        var fight = GladiatorsFight.FinalFight(_gladiatorsConfiguration);
        _gladiatorsFightUi.ShowFinal(fight, wager.Value);
        _gladiatorFightController.SetupFight(fight);
    }

    /// <summary>
    /// Settles the current ordinary bet. The money moves only after the player has closed the
    /// gambler's verdict, and the lock taken when the bet was offered is released at the very end.
    /// </summary>
    public async Task PlayGiveMoneyDialog(Gladiator selectedGladiator)
    {
        var (fight, player) = (CurrentGladiatorsFight, Player.Instance);
        // This must come before the reckoning is told, which needs the winner known so that both
        // fighters' notes have run.
        var won = fight.GetWinner().Id == selectedGladiator.Id;
        // The sums come after the verdict, so a lost bet says why.
        var reckoning = DialoguePopup.SequenceSplitter + FightReckoning.Tell(fight);
        if (won)
        {
            var receive = SestersChoice.Receive(_receiveMoneyLocalizedText.Value, fight.GambleAmount);
            await _character.PlayQuestion(Line(_gamblingCorrectDialogueKey) + reckoning, [receive]);
            player.Inventory.Put(InventoryData.SestersKey, fight.GambleAmount);
        }
        else
        {
            // The minus sign is for the choice on show only; the purse below is reduced by the
            // positive amount. A lost stake of 20 is passed as -20 here and removed as 20.
            var pay = SestersChoice.Receive(_giveMoneyLocalizedText.Value, -fight.GambleAmount);
            await _character.PlayQuestion(Line(_gamblingFailedDialogueKey) + reckoning, [pay with { PreTextColor = LossColor }]);
            player.Inventory.Remove(InventoryData.SestersKey, fight.GambleAmount);
        }

        // Raises the count and notifies the listeners of FightFinished, so the quest task has
        // reacted before the player can move again.
        _gladiatorsFightsState.UpdateFights(fight, selectedGladiator);
        player.EnableInputs();
    }

    public void DisableInteraction() => Deactivatable?.IsDisabled = true;

    public void ReleaseInteraction() => Deactivatable?.IsDisabled = false;

    public List<string?> GetAllDialogueKey() => [.. _dialogues.DialoguesList.Select(line => line.Key)];

    /// <summary>
    /// Line throws on a key that the dialogues lack, so such keys are reported here. Except also
    /// drops duplicates: one missing key used by two fields gives one finding.
    /// </summary>
    public void Check(Findings findings)
    {
        if (Deactivatable is null) findings.Add("The gambler needs the switch that the fight tasks turn on.");
        string[] keys =
        [
            _askGamblingKey, _notEnoughMoneyKey, _gamblingCorrectDialogueKey, _gamblingFailedDialogueKey,
            _askFinalGamblingKey, _beforeFinalKey,
        ];
        foreach (var key in keys.Except(GetAllDialogueKey())) findings.Add($"The gambler has no line '{key}'.");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _gladiatorsFightUi.BeginCooldownFight += RunFight;
        _gladiatorsFightUi.GamblingCancel += OnGamblingCancelled;
        Deactivatable?.Changed += OnDeactivatableChanged;
        // Called by hand because Changed reports only later changes; without it the icon would not
        // match the switch until the next one.
        OnDeactivatableChanged(this, EventArgs.Empty);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _gladiatorsFightUi.BeginCooldownFight -= RunFight;
        _gladiatorsFightUi.GamblingCancel -= OnGamblingCancelled;
        Deactivatable?.Changed -= OnDeactivatableChanged;
    }

    private void RunFight(object? sender, BeginFightEventArgs e) =>
        (_gladiatorsFightsState.IsFinaleFight ? RunFinal(e.SelectedGladiator) : RunBet(e.SelectedGladiator))
        .FireAndForget();

    /// <summary>
    /// The settlement has already counted this bet when the switch is considered. With three fights
    /// required, the third makes the count 3, none are left, and he stays switched off.
    /// </summary>
    private async Task RunBet(Gladiator pick)
    {
        await _gladiatorFightController.PlayFight(pick);
        await PlayGiveMoneyDialog(pick);
        await ZoruVivi.Delay(PauseAfterFight);
        // After the last bet, it is for the quest to say when he has business again.
        if (_gladiatorsFightsState.HasFightsLeft) ReleaseInteraction();
    }

    /// <summary>
    /// No money is settled after the final. The state is told before the input is returned, and his
    /// switch is left as it is.
    /// </summary>
    private async Task RunFinal(Gladiator pick)
    {
        await _gladiatorFightController.PlayFinalFight(pick);
        await ZoruVivi.Delay(PauseAfterFight);
        _gladiatorsFightsState.UpdateFinalFight();
        Player.Instance.EnableInputs();
    }

    /// <summary>The yes answer chosen, or null for no or for a question closed without an answer.</summary>
    private async Task<LocalizedString?> Offer(string key, LocalizedString no, params LocalizedString[] yeses)
    {
        // Every yes is a yes; the number after the first tells which stake was offered.
        var ids = yeses.Select((_, index) => index == 0 ? AskGamblingYes : $"{AskGamblingYes}.{index}").ToList();
        // The ids run parallel to the yes answers: three wagers give askGamblingYes,
        // askGamblingYes.1 and askGamblingYes.2.
        var answer = await DialogueSystem.Show(_character.Name, _character.Title, Line(key),
        [
            .. yeses.Select((yes, index) => new DialoguePopup.ActionOption { Id = ids[index], Text = yes.Value }),
            new() { Id = AskGamblingNo, Text = no.Value },
        ], withLooks: false, _character);
        // The no id is not in the list, so it yields -1 just as a missing answer does;
        // askGamblingYes.2 yields 2, the third wager.
        var chosen = answer is null ? -1 : ids.IndexOf(answer);
        return chosen < 0 ? null : yeses[chosen];
    }

    private Task Say(string key) => DialogueSystem.Show(_character.Name, _character.Title, Line(key), _character);

    private string Line(string key) => _dialogues.DialoguesList.First(line => line.Key == key).Text.Value;

    /// <summary>
    /// Undoes both holds of a conversation that leads to no fight. It must run once for each lock
    /// taken, so a path that goes on to a fight must not call it.
    /// </summary>
    private void CallOff()
    {
        ReleaseInteraction();
        Player.Instance.EnableInputs();
    }

    private void OnGamblingCancelled(object? sender, EventArgs e) => CallOff();

    private void OnDeactivatableChanged(object? sender, EventArgs e) =>
        _questActorIcon.SetState(IsActivated ? InteractionState.TaskCompleted : InteractionState.None);
}
