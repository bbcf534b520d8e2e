/*
 * Puts the shared fights state into its final mode on entry, which turns the gambler to his final
 * conversation, and closes the bets at the next finished fight, whatever its arguments.
 */
using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>Pick a side in the final, and watch it.</summary>
public sealed class AmphitheatreGladiatorsFinalFightTask : GamblingTask
{
    public override void Enter(QuestContext context)
    {
        // Also sets the count to the full number, so HasFightsLeft is false throughout the final.
        GladiatorsFightsState.SetFinaleFight();
        base.Enter(context);
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        GladiatorsFightsState.ResetFinaleFight();
    }

    public override string GetStepName() => "Combat final";

    protected override void OnFightFinished(object? sender, FightFinishedEventArgs e) => CloseTheBets();
}
