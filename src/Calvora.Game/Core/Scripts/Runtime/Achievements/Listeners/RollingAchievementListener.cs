/*
 * Counts rolls that follow one another closely enough and reports once the count reaches the goal;
 * too long a pause starts the count over.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Achievements.Listeners;

/// <summary>A chain of quick rolls. The roll that begins a chain is not counted.</summary>
public sealed class RollingAchievementListener(
    PlayerRollingAbility rollingAbility, int rollsToReach, float maxTimeBetweenRolls) : AbstractAchievementListener
{
    private int _rollCount;
    /// <summary>
    /// Infinitely long ago, so the first roll begins a chain.
    /// </summary>
    private double _lastRollTime = double.NegativeInfinity;

    public override string AchievementId => "ACHIEVEMENT_ROLLING";

    public override void Listen() => rollingAbility.Rolling += OnRolling;

    public override void Unlisten() => rollingAbility.Rolling -= OnRolling;

    private void OnRolling(object? sender, EventArgs e)
    {
        var beginsChain = Now - _lastRollTime >= maxTimeBetweenRolls;
        _lastRollTime = Now;
        // With a goal of 10, the eleventh roll of a chain is the first to report.
        if (beginsChain) _rollCount = 0;
        else if (++_rollCount >= rollsToReach) TriggerAchievement();
    }
}
