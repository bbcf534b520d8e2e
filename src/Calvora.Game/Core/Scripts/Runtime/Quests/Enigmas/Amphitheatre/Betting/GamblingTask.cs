/*
 * Keeps the gambler open to bets and listens for the end of fights from Enter to Exit; a subclass
 * decides in OnFightFinished what a result means, and can end the task through CloseTheBets.
 */
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>A task during which the gambler takes bets.</summary>
public abstract class GamblingTask : QuestTask
{
    [Authored] protected AmphitheatreGladiatorsFightsState GladiatorsFightsState { get; private set; } = null!;

    /// <summary>The gambler's own switch.</summary>
    [Authored] protected Deactivatable AskGambling { get; private set; } = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        AskGambling.IsDisabled = false;
        // Removing an absent handler does nothing, so this keeps a repeated Enter from subscribing
        // twice.
        GladiatorsFightsState.FightFinished -= OnFightFinished;
        GladiatorsFightsState.FightFinished += OnFightFinished;
    }

    public override void Exit()
    {
        GladiatorsFightsState.FightFinished -= OnFightFinished;
        base.Exit();
    }

    public override void SetFinalState(QuestContext ctx) => AskGambling.IsDisabled = true;

    public override void SetDefaultState(QuestContext ctx) => AskGambling.Reset();

    protected abstract void OnFightFinished(object? sender, FightFinishedEventArgs e);

    protected void CloseTheBets()
    {
        // The gambler is off before completion is announced, the same state that SetFinalState
        // gives.
        AskGambling.IsDisabled = true;
        OnCompleted();
    }
}
