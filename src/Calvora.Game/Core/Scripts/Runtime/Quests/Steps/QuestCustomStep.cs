/*
 * Enter subscribes to the script's Finished event and starts it, the event completes the step, and
 * Exit unsubscribes.
 */
using Core.Scripts.Runtime.Quests.CustomScripts;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Starts a happening that lives in a scene and waits until it is declared finished.</summary>
public sealed class QuestCustomStep : QuestStep
{
    [Authored(Main = true)] private QuestCustomScript _script = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        // Subscribed before Start, so that a script finishing within Start still completes the
        // step.
        _script.Finished += OnScriptFinished;
        _script.Start();
    }

    public override void Exit()
    {
        base.Exit();
        // Otherwise a later finish of the same script would call OnCompleted on a step already
        // left.
        _script.Finished -= OnScriptFinished;
    }

    public override string GetStepName() => "Exécution de code";

    public override void SetFinalState(QuestContext ctx) => _script.Finish();

    public override void SetDefaultState(QuestContext ctx) => _script.SetDefault();

    private void OnScriptFinished(object? sender, EventArgs e) => OnCompleted();
}
