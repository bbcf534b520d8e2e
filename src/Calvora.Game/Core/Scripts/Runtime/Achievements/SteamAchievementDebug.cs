namespace Core.Scripts.Runtime.Achievements;

/// <summary>For a debug button: tries the way to the store.</summary>
public sealed class SteamAchievementDebug : Component
{
    [Authored(Main = true)] private string _testAchievementId = "ACH_TEST_1";

    public void TestAchievement() => SteamAchievementService.Instance.TriggerAchievement(_testAchievementId);

    /// <summary>No store is attached, so there is nothing to wipe.</summary>
    public void WipingMyStats()
    {
    }
}
