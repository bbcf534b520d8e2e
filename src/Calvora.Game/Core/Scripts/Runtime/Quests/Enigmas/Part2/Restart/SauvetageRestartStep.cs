using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Ends a failure: counts it and goes back to the last save. The step itself never finishes.</summary>
public sealed class SauvetageRestartStep : QuestStep
{
    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        SauvetageRestarter.Instance.Restart(0);
    }

    public override string GetStepName() => "Restart current sauvetage";
}
