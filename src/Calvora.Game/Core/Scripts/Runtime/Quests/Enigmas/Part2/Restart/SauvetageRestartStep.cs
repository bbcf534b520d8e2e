using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>
/// Ends a failure: counts it and goes back to the last save, saying what happened as the rescue recorded it. The step
/// itself never finishes.
/// </summary>
public sealed class SauvetageRestartStep : QuestStep
{
    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        var rescue = context.Quest.Steps.OfType<SauvetageTask>()
            .FirstOrDefault(task => task.LooseSequenceSteps.GetStepsFlattened().Contains(this));
        SauvetageRestarter.Instance.Restart(0, rescue?.FailureCause ?? default);
    }

    public override string GetStepName() => "Restart current sauvetage";
}
