/*
 * Runs the dressing of Mother, from opening the choosers to her final approval. While the task is
 * entered, each write to the shared DomusIIMotherOutfitState comes back through OnOutfitChanged,
 * which ticks the checklist and decides what talking to Mother does. With a choice missing she
 * only says that she is not ready; with all three made she asks for confirmation. An "ok" there
 * leads to Finish, which closes the choosers and completes the task.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>Choose Mother's hair, necklace and blush, then tell her, the validator, that she is ready.</summary>
public sealed class DomusIIHelpMotherTask : QuestTask
{
    public const string OkAnswer = "ok";
    public const string NokAnswer = "nok";

    [Authored] private DomusIIMotherOutfitState _motherOutfitState = null!;
    [Authored] private Character _mother = null!;
    [Authored] private LocalizedString _motherNotReadyDialoguesTextLocalized = null!;
    [Authored] private LocalizedString _motherValidationDialoguesTextLocalized = null!;
    [Authored] private LocalizedString _motherNotPrettyDialoguesTextLocalized = null!;
    [Authored] private LocalizedString _readyAnswerLocalized = null!;
    [Authored] private LocalizedString _notReadyAnswerLocalized = null!;
    [Authored] private Deactivatable _outfitChooserDeactivatable = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        // Without a validator nobody could confirm the outfit, so the choosers are not enabled and
        // no handler is added. Exit may still run afterwards, since removing a handler that was
        // never added does nothing.
        if (Validator is null)
        {
            Log.Warning("Help mother task must have the mother as validator.");
            return;
        }

        _outfitChooserDeactivatable.IsDisabled = false;
        _motherOutfitState.MotherOutfitChanged += OnOutfitChanged;
        KeepMotherWaiting();
        _mother.Dialogues?.ChangeCurrentDialogue(null);
    }

    public override void Exit()
    {
        base.Exit();
        _motherOutfitState.MotherOutfitChanged -= OnOutfitChanged;
    }

    public override string GetStepName() => "Aider la mère";

    public override void SetFinalState(QuestContext ctx)
    {
        // Writes all three choices, and so raises the outfit event three times; a MotherOutfit in
        // the scene redraws her from it.
        _motherOutfitState.SetFinalState();
        _outfitChooserDeactivatable.IsDisabled = true;
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        _outfitChooserDeactivatable.Reset();
        _motherOutfitState.Reset();
    }

    /// <summary>
    /// One line for each set of choices, in the order of OutfitChoicesList. UpdateSubtasks pairs
    /// them by that same order.
    /// </summary>
    public override QuestSubtask[] GetSubtasks() =>
        [.. _motherOutfitState.OutfitChoicesList.Select(choices => new QuestSubtask(choices.NameLocalized.Value))];

    public override IEnumerable<string> Faults(Quest quest) => RequireValidator(base.Faults(quest));

    // By position, not by name: the language may have changed since the checklist was made.
    public void UpdateSubtasks()
    {
        foreach (var (line, choices) in Checklist.Zip(_motherOutfitState.OutfitChoicesList))
            line.Completed = choices.IsCompleted;
    }

    public async Task MotherConfirmationDialogues()
    {
        var answer = await _mother.PlayQuestion(_motherValidationDialoguesTextLocalized.Value,
        [
            new() { Id = OkAnswer, Text = _readyAnswerLocalized.Value },
            new() { Id = NokAnswer, Text = _notReadyAnswerLocalized.Value },
        ]);
        // The task may have been left while the question was open; a late answer must not complete
        // it then.
        if (!IsActive) return;
        if (answer == OkAnswer) Finish();
        else await _mother.PlayDialogue(_motherNotPrettyDialoguesTextLocalized.Value);
    }

    public void Finish()
    {
        Validator?.ReleaseInteraction();
        _outfitChooserDeactivatable.IsDisabled = true;
        OnCompleted();
    }

    private void OnOutfitChanged()
    {
        // Runs on every write, even when the same option is chosen again. With hair and necklace
        // chosen but no blush, two lines are ticked and Mother is still not ready; the blush then
        // switches her to the confirmation.
        UpdateSubtasks();
        if (_motherOutfitState.IsCompleted())
        {
            // Takes away the "not ready" line set by earlier, incomplete choices, so that it does
            // not linger once she is ready.
            _mother.Dialogues?.ResetPriorityDialogue();
            Validator?.SetInteraction(
                () => MotherConfirmationDialogues().FireAndForget(), InteractionState.TaskCompleted);
        }
        else
        {
            _mother.Dialogues?.SetPriorityDialogue(_motherNotReadyDialoguesTextLocalized);
            KeepMotherWaiting();
        }
    }

    private void KeepMotherWaiting() =>
        Validator?.SetInteraction(QuestActorState.Silent, InteractionState.TaskInProgress);
}
