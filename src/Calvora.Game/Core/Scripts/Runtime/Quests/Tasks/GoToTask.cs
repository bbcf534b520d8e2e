/*
 * Completes once the zone raises EnterInZone, or then waits for the report if the task has a
 * validator.
 */
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Tasks;

public sealed class GoToTask : QuestTask
{
    [Authored] public Zone Zone { get; private set; } = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        Zone.Reset();
        Zone.EnterInZone += OnEnterInZone;
    }

    public override void Exit()
    {
        base.Exit();
        // Undoes the subscription made in Enter; otherwise the zone could still complete a task
        // already left.
        Zone.EnterInZone -= OnEnterInZone;
    }

    public override string GetStepName() => "Tâche: aller dans une zone";

    public override void SetFinalState(QuestContext ctx) => Zone.Reset();

    private void OnEnterInZone(object? sender, EventArgs e) => SetTaskCompleted();
}
