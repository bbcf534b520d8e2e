/*
 * Times each walk between the motor's begin and stop events and turns the seconds into distance at
 * a fixed rate of 7 per second. Each walk is added to a store statistic as it ends, while a
 * running sum decides when the statistics are stored. Unlisten closes a walk still under way, then
 * stores what is left.
 */
using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Achievements.Listeners;

/// <summary>Reports each walk, reckoned from how long it lasted. The award is left to the store.</summary>
/// <param name="service">Held, since the last report is made while the scene is being unloaded.</param>
public sealed class KmAchievementListener(CharacterMotor motor, SteamAchievementService service)
    : AbstractAchievementListener
{
    public const string DistanceSteamStatsKey = "Distance";

    private const float DistancePerSecond = 7;
    private const float StoreDataThreshold = 100;

    private double _beginMovingTime;
    private bool _isMoving;
    private float _distanceTraveled;

    public override string AchievementId => "ACHIEVEMENT_KM";

    public override void Listen()
    {
        motor.BeginMoving += OnBeginMoving;
        motor.StopMoving += OnStopMoving;
    }

    public override void Unlisten()
    {
        motor.BeginMoving -= OnBeginMoving;
        motor.StopMoving -= OnStopMoving;
        // No stop event can arrive any more, so an open walk is ended here, before StoreStats,
        // which would otherwise miss its distance.
        StopMoving();
        service.StoreStats();
    }

    private void OnBeginMoving(object? sender, EventArgs e)
    {
        // A repeated begin keeps the first start time, so no walked time is lost.
        if (!_isMoving) (_beginMovingTime, _isMoving) = (Now, true);
    }

    private void OnStopMoving(object? sender, EventArgs e) => StopMoving();

    private void StopMoving()
    {
        if (!_isMoving) return;
        _isMoving = false;
        IncreaseDistanceTraveled((float)(Now - _beginMovingTime) * DistancePerSecond);
    }

    private void IncreaseDistanceTraveled(float distance)
    {
        if (distance <= 0) return;
        _distanceTraveled += distance;
        service.AddStat(DistanceSteamStatsKey, (int)MathF.Round(distance));
        // Walks of 10 seconds add 70 each: the first stays below 100, the second makes 140,
        // stores, and restarts the sum from 0.
        if (_distanceTraveled < StoreDataThreshold) return;
        _distanceTraveled = 0;
        service.StoreStats();
    }
}
