/*
 * Completes the quest step when the plumber panel closes on a solved puzzle. It listens to
 * PlumberClosed between Enter and Exit, and switches _plumberDeactivatable to disabled on
 * completion, as SetFinalState does directly.
 */
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>Solve the pipe puzzle. It ends when the panel is closed, so that the water is seen to run.</summary>
public sealed class ThermesEnigmaTask : QuestTask
{
    [Authored] private ThermesPlumberState _plumberState = null!;
    [Authored] private Deactivatable _plumberDeactivatable = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _plumberState.PlumberClosed += OnPlumberClosed;
    }

    public override void Exit()
    {
        base.Exit();
        _plumberState.PlumberClosed -= OnPlumberClosed;
    }

    public override string GetStepName() => "Enigme du plumber";

    public override void SetFinalState(QuestContext ctx) => _plumberDeactivatable.IsDisabled = true;

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        _plumberDeactivatable.Reset();
    }

    private void OnPlumberClosed(object? sender, EventArgs e)
    {
        // Leaving the panel with the puzzle unsolved also raises this event; the task then goes on
        // listening.
        if (!_plumberState.IsCompleted) return;

        // Dropped before OnCompleted, so another close cannot complete the task twice. The removal
        // in Exit then has no effect.
        _plumberState.PlumberClosed -= OnPlumberClosed;
        _plumberDeactivatable.IsDisabled = true;
        OnCompleted();
    }
}
