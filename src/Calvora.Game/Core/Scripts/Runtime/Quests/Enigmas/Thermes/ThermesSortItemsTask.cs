/*
 * Runs the sorting step: entry prepares the plumber state and opens both the slots and the pipe
 * panel, then each plumber change is checked until all is unlocked, which completes the task.
 * SetFinalState and SetDefaultState set up the same objects without playing the step, for a game
 * past it or before it.
 */
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>Bring each of the five rooms its own object. The pipe panel can be opened meanwhile.</summary>
public sealed class ThermesSortItemsTask : QuestTask
{
    [Authored] private ThermesPlumberState _plumberState = null!;
    [Authored] private Deactivatable _slotsDeactivatable = null!;
    [Authored] private Deactivatable _plumberDeactivatable = null!;
    [Authored] private List<Dialogues> _helpDialogues = [];

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _plumberState.Reset();
        _plumberState.Setup();
        _slotsDeactivatable.IsDisabled = false;
        _plumberDeactivatable.IsDisabled = false;
        foreach (var lines in _helpDialogues) lines.ChangeCurrentDialogue(ThermesNpcHelpDialogue.DialogueHelpKey);
        // Subscribed last, so changes raised by the reset and setup above cannot complete the task
        // during its own entry.
        _plumberState.PlumberChanged += OnPlumberChanged;
    }

    public override void Exit()
    {
        base.Exit();
        _plumberState.PlumberChanged -= OnPlumberChanged;
    }

    public override string GetStepName() => "Trier les objets dans les bonnes salles";

    public override void SetFinalState(QuestContext ctx)
    {
        _plumberState.Setup();
        _plumberState.SetDropZonesFinalState();
        // Matches what playing leaves behind: slots closed, pipe panel still open.
        _slotsDeactivatable.IsDisabled = true;
        _plumberDeactivatable.IsDisabled = false;
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        _plumberState.Reset();
        _slotsDeactivatable.Reset();
        _plumberDeactivatable.Reset();
        // Withdraws the help dialogue that Enter selected.
        foreach (var lines in _helpDialogues) lines.ChangeCurrentDialogue(null);
    }

    private void OnPlumberChanged(object? sender, EventArgs e)
    {
        if (!_plumberState.AreAllUnlocked()) return;

        // Unsubscribes before completing, so no later change can complete the task twice; the
        // second removal in Exit is harmless.
        _plumberState.PlumberChanged -= OnPlumberChanged;
        _slotsDeactivatable.IsDisabled = true;
        OnCompleted();
    }
}
