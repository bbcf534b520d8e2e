using Core.Scripts.Runtime.Achievements;

namespace Core.Scripts.Runtime.Quests.Steps;

public sealed class QuestAchievementStep : QuestStep
{
    [Authored(Main = true)] private string _achievementId = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        SteamAchievementService.Instance.TriggerAchievement(_achievementId);
        OnCompleted();
    }

    public override string GetStepName() => "Unlock achievement";
}
