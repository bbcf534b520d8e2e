namespace Core.Scripts.Runtime.Achievements;

/// <summary>Watches one scene for one feat. It remembers no award, and reports whenever its condition holds.</summary>
public abstract class AbstractAchievementListener
{
    public abstract string AchievementId { get; }

    /// <summary>Game time, in seconds.</summary>
    protected static double Now => Application.Current.Clock.Time;

    public abstract void Listen();

    public abstract void Unlisten();

    protected void TriggerAchievement() => SteamAchievementService.Instance.TriggerAchievement(AchievementId);
}
