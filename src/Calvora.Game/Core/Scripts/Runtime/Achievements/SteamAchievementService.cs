namespace Core.Scripts.Runtime.Achievements;

/// <summary>Where achievements and statistics are reported. No store is attached, so they go no further.</summary>
public sealed class SteamAchievementService : SceneBehaviourSingleton<SteamAchievementService>
{
    public event Action<string>? AchievementTriggered;
    public event Action<string, int>? StatAdded;
    public event Action? StatsStored;

    public void TriggerAchievement(string achievementId) => AchievementTriggered?.Invoke(achievementId);

    public void AddStat(string statName, int value) => StatAdded?.Invoke(statName, value);

    public void StoreStats() => StatsStored?.Invoke();
}
