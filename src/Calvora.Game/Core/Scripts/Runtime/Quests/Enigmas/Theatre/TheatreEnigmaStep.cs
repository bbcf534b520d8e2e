/*
 * Enter opens the performance and starts PlayTheatre, which goes through the orders in turn; Exit
 * cancels it and undoes what Enter set up. Event handlers never advance the show themselves: they
 * complete a waiter, and the loop notices it on a later frame. Each waiter serves one wait and is
 * replaced before the next. A wrong or late answer ends the loop with a bad result, and the result
 * turns good only after the last order and the end of the timeline.
 */
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>
/// Runs one performance: an order at each pause, until one is missed or the play ends. The outcome is left in the
/// condition result, for a conditional step to branch on.
/// </summary>
public sealed class TheatreEnigmaStep : QuestStep
{
    public const string TheatreHelpKey = "theatre-help";

    /// <summary>Seconds for which the verdict on an order stays on screen.</summary>
    public const float InstructionFeedbackDuration = 2;

    [Authored] private QuestStepConditionResult _conditionResult = null!;
    [Authored] private Zone _stageZone = null!;
    [Authored] private TheatreEnigmaEffectState[] _effects = null!;
    [Authored] private Deactivatable _effectsDeactivable = null!;
    [Authored] private DirectorInstruction[] _directorInstructions = [];
    [Authored] private TheatreDirectorState _director = null!;
    [Authored] private bool _isTutorial;
    [Authored] private Deactivatable _theaterGateWorld = null!;
    [Authored] private InventoryData _playerInventory = null!;
    [Authored] private QuestActorState _helpActor = null!;

    /// <summary>
    /// Null while the show runs toward its next pause. It is kept after the answer until the next
    /// wait begins, so a second pull still counts against the old order and changes nothing.
    /// </summary>
    private DirectorInstruction? _waitedInstruction;
    private bool _isGotoStageDone;
    private TaskCompletionSource<bool> _directorInstructionWaiter = NewWaiter();
    private TaskCompletionSource<bool> _showPausedWaiter = NewWaiter();
    private TaskCompletionSource<bool> _showEndedWaiter = NewWaiter();
    private TaskCompletionSource<bool> _gotoStageWaiter = NewWaiter();
    /// <summary>
    /// Not null only between Enter and Exit, which makes it the mark of a performance that still
    /// has to be cleaned up.
    /// </summary>
    private CancellationTokenSource? _performance;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _theaterGateWorld.IsDisabled = true;
        SwitchLevers(true);
        // Bad until proven good, so a performance cut short cannot pass for a success.
        _conditionResult.IsGood = false;
        _helpActor.SetInteraction(null, InteractionState.None);
        foreach (var effect in _effects) effect.EffectActivated += OnEffectActivated;
        _director.ShowPaused += OnShowPaused;
        _director.ShowEnded += OnShowEnded;
        _stageZone.EnterInZone += OnStageEntered;
        // Linked to the scenes' lifetime, so the show stops with them as well as on Exit.
        _performance = CancellationTokenSource.CreateLinkedTokenSource(App.Scenes.Lifetime);
        CompleteAfter(PlayTheatre(_performance.Token));
    }

    public override void Exit()
    {
        base.Exit();
        // Without a performance there is nothing subscribed or disabled to undo, so an extra Exit
        // does not touch the gate or the help actor.
        if (_performance is not { } performance) return;
        _performance = null;
        performance.Cancel();
        performance.Dispose();
        _theaterGateWorld.IsDisabled = false;
        _helpActor.SetInteraction(null, InteractionState.HelpAvailable);
        foreach (var effect in _effects) effect.EffectActivated -= OnEffectActivated;
        _director.ShowPaused -= OnShowPaused;
        _director.ShowEnded -= OnShowEnded;
        _stageZone.EnterInZone -= OnStageEntered;
    }

    public override string GetStepName() => "Enigme du théâtre";

    /// <summary>A game left in the middle of a show must not shut the next one in.</summary>
    public override void SetDefaultState(QuestContext ctx)
    {
        _theaterGateWorld.IsDisabled = false;
        SwitchLevers(false);
    }

    /// <summary>
    /// An order without time could only be missed, and one without a matching lever could never be
    /// answered rightly.
    /// </summary>
    public override IEnumerable<string> Faults(Quest quest) =>
        from order in _directorInstructions
        where order.Delay <= 0 || _effects.All(lever => lever.Effect != order.Effect)
        select $"gives an order for {order.Effect} that has no time or no lever";

    // The show goes on only once every listener of the event that ended the wait has heard it.
    private static TaskCompletionSource<bool> NewWaiter() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private static Task Wait(float seconds, CancellationToken token) => App.Timers.Wait(seconds, token: token);

    // Not Task.WaitAsync, which would hear of these signals on a pool thread, some unknown number of frames later.
    private static async Task WaitFor(Task signal, CancellationToken token)
    {
        while (!signal.IsCompleted) await App.Timers.NextFrame(token);
        // The signal and the cancellation may fall in the same frame; the cancellation must win,
        // or a step already left would go on.
        token.ThrowIfCancellationRequested();
    }

    private async Task PlayTheatre(CancellationToken token)
    {
        // Made once, before the start, so an end signalled before the loop is over is still found
        // by the last wait.
        _showEndedWaiter = NewWaiter();
        _director.StartShow(_isTutorial);
        foreach (var order in _directorInstructions)
        {
            SwitchLevers(false);
            await WaitShowPaused(token);
            SwitchLevers(true);
            var result = await PlayInstruction(order, token);
            _director.PlayInstructionFeedback(order, result);
            if (result != InstructionResult.Good)
            {
                InterruptTheatre();
                // Keeps the step from completing while the verdict is still on screen.
                await Wait(InstructionFeedbackDuration, token);
                return;
            }

            _director.ContinueShow(order.ShowAct, _isTutorial);
        }

        SwitchLevers(false);
        await WaitFor(_showEndedWaiter.Task, token);
        _conditionResult.IsGood = true;
    }

    private Task WaitShowPaused(CancellationToken token)
    {
        // The order is cleared and the waiter renewed together, so only a pause signalled from
        // here on ends this wait.
        _waitedInstruction = null;
        _showPausedWaiter = NewWaiter();
        return WaitFor(_showPausedWaiter.Task, token);
    }

    private async Task<InstructionResult> PlayInstruction(DirectorInstruction order, CancellationToken token)
    {
        _waitedInstruction = order;
        // Must be renewed before the order is given, or the answer to the last order would settle
        // this one.
        _directorInstructionWaiter = NewWaiter();
        // The order outlives the game it is played in, so it is set either way.
        order.Multiplier = _playerInventory.Has(TheatreHelpKey, InventoryData.HelpsGroup) ? 2 : 1;
        _director.GiveInstruction(order);
        // Delay already includes the multiplier: an order of 6 seconds allows 12 with the theatre
        // help.
        var result = await WaitAnswer(order.Delay, token);
        // Only a real show calls the player on stage; in a rehearsal the curtain is an order like
        // the others.
        if (result == InstructionResult.Good && order.Effect == TheatreEffect.Curtain && !_isTutorial)
            await CallOnStage(order, token);
        return result;
    }

    private async Task<InstructionResult> WaitAnswer(float seconds, CancellationToken token)
    {
        // A separate source lets the leftover time be cancelled after an answer without cancelling
        // the whole performance.
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(token);
        var answer = _directorInstructionWaiter.Task;
        var time = Wait(seconds, timer.Token);
        while (!answer.IsCompleted && !time.IsCompleted) await App.Timers.NextFrame(token);
        timer.Cancel();
        token.ThrowIfCancellationRequested();
        // The answer is looked at before the time, so a pull in the very frame the time runs out
        // still counts.
        if (!answer.IsCompleted) return InstructionResult.Timeout;
        return await answer ? InstructionResult.Good : InstructionResult.Bad;
    }

    private async Task CallOnStage(DirectorInstruction order, CancellationToken token)
    {
        _stageZone.IsDisable = false;
        _isGotoStageDone = false;
        SwitchLevers(false);
        // The caller's verdict comes only after the player is on stage, so the one for the lever
        // is given here.
        _director.PlayInstructionFeedback(order, InstructionResult.Good);
        _director.OpenCurtain();
        await Wait(InstructionFeedbackDuration, token);
        // The player may have walked on while the verdict was showing, and then needs no order.
        if (_isGotoStageDone) return;
        _director.GotoStage();
        _gotoStageWaiter = NewWaiter();
        // This wait has no time limit; only the player's arrival or a cancellation ends it.
        await WaitFor(_gotoStageWaiter.Task, token);
    }

    private void InterruptTheatre()
    {
        SwitchLevers(false);
        _conditionResult.IsGood = false;
        _director.InterruptShow();
    }

    private void SwitchLevers(bool on) => _effectsDeactivable.IsDisabled = !on;

    private void OnEffectActivated(object? sender, EffectActivatedEventArgs e)
    {
        // TrySetResult keeps the first pull and ignores later ones, so a wrong lever cannot be
        // corrected by a second pull.
        if (_waitedInstruction is { } order) _directorInstructionWaiter.TrySetResult(e.Effect == order.Effect);
        else _showPausedWaiter.TrySetResult(true);
    }

    private void OnShowPaused(object? sender, EventArgs e) => _showPausedWaiter.TrySetResult(false);

    private void OnShowEnded(object? sender, EventArgs e)
    {
        SwitchLevers(false);
        _showEndedWaiter.TrySetResult(true);
    }

    private void OnStageEntered(object? sender, EventArgs e)
    {
        // The flag remembers an arrival that comes before CallOnStage has made its waiter.
        _isGotoStageDone = true;
        _gotoStageWaiter.TrySetResult(true);
    }
}
