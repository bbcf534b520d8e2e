using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.Achievements;

/// <summary>Awards a story achievement if the game has earned it, and moves on either way. A load never awards.</summary>
public abstract class AwardStep(string achievementId, string stepName) : QuestAchievementStep(achievementId)
{
    public sealed override string GetStepName() => stepName;

    protected sealed override bool IsEarned() => Save.Shared.CurrentGameData is { } game && IsEarnedBy(game);

    protected abstract bool IsEarnedBy(GameData game);
}

/// <summary>The story has also been finished with another hero.</summary>
public sealed class QuestAchievementEndZuvovoUs() : AwardStep(AchievementId, "Zuvovo and Devezud Achievement")
{
    public const string AchievementId = "ACHIEVEMENT_ZUVOVO-DEVEZUD";

    protected override bool IsEarnedBy(GameData game) =>
        Save.Shared.AllGameData.Exists(other => other.IsCompleted && other.PlayerCharacter != game.PlayerCharacter);
}

/// <summary>No rescue has failed.</summary>
public sealed class QuestAchievementFirstAttempt() : AwardStep(AchievementId, "First Attempt Achievement")
{
    public const string AchievementId = "ACHIEVEMENT_NEVER-DIE";

    protected override bool IsEarnedBy(GameData game) => game.Parts2Deaths <= 0;
}

/// <summary>No help has been bought.</summary>
public sealed class QuestAchievementNoClue() : AwardStep(AchievementId, "No Clue Achievement")
{
    public const string AchievementId = "ACHIEVEMENT_NO-CLUE";

    protected override bool IsEarnedBy(GameData game) => game.HelpUsedKeys.Count == 0;
}
