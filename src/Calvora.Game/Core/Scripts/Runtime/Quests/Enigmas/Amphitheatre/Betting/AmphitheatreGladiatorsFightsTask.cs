/*
 * Keeps the quest's checklist in step with the number of bets settled, and closes the bets when
 * none are left. On entry and after each fight that leaves more to play, it checks the purse and,
 * if that is short, switches on the giver of the stake.
 */
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>Bet on a number of fights. A player who cannot afford the next one is offered the stake.</summary>
public sealed class AmphitheatreGladiatorsFightsTask : GamblingTask
{
    [Authored] private InventoryData _playerInventory = null!;
    [Authored] private Deactivatable _aristoteGiveMoney = null!;

    public static string GetCounterText(int amount, int total) => App.Translations.Get("quests.tasks.pickup.counter")
        .Replace("{amount}", $"{amount}").Replace("{total}", $"{total}");

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        OfferTheStakeIfShort();
    }

    public override QuestSubtask[] GetSubtasks() =>
        [new(GetCounterText(GladiatorsFightsState.CurrentNbrFights, GladiatorsFightsState.NbrCorrectFightsToWin))];

    public void UpdateSubtasks() => Checklist = GetSubtasks();

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        GladiatorsFightsState.ResetFights();
    }

    public override string GetStepName() => "Combats de gladiateurs";

    protected override void OnFightFinished(object? sender, FightFinishedEventArgs e)
    {
        UpdateSubtasks();
        if (GladiatorsFightsState.HasFightsLeft)
        {
            OfferTheStakeIfShort();
            return;
        }

        // The last bet is settled, so the offer is withdrawn even if the player never took it.
        _aristoteGiveMoney.IsDisabled = true;
        CloseTheBets();
    }

    /// <summary>
    /// The next pair is not drawn until the gambler is spoken to, so the purse is measured against
    /// the maximum stake; holding exactly that much brings no offer.
    /// </summary>
    private void OfferTheStakeIfShort()
    {
        if (_playerInventory.Get(InventoryData.SestersKey) < GladiatorsFight.MaxGambleAmount)
            _aristoteGiveMoney.IsDisabled = false;
    }
}
