using Core.Scripts.Runtime.Achievements;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Reports an achievement when the quest reaches it, if the game has earned it, and moves on either way.</summary>
public class QuestAchievementStep : QuestStep
{
    [Authored(Main = true)] private string _achievementId = null!;

    public QuestAchievementStep()
    {
    }

    /// <summary>For a step that always reports the same achievement.</summary>
    protected QuestAchievementStep(string achievementId) => _achievementId = achievementId;

    public sealed override void Enter(QuestContext context)
    {
        base.Enter(context);
        if (IsEarned()) SteamAchievementService.Instance.TriggerAchievement(_achievementId);
        OnCompleted();
    }

    public override string GetStepName() => "Unlock achievement";

    /// <summary>Reaching the step is enough, unless a kind of step asks for more.</summary>
    protected virtual bool IsEarned() => true;
}
