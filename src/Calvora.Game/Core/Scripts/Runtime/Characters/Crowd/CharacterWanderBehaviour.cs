using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

public sealed class CharacterWanderSettings
{
    /// <summary>Two or more, all on one path.</summary>
    [Authored] public TargetPoint[] Points { get; set; } = [];

    [Authored] public MinMaxInt StopDelayMs { get; set; } = new(3000, 9000);
    [Authored] public bool OverrideSpeed { get; set; }
    [Authored] public MinMax Speed { get; set; } = new(0.8f, CharacterNPCHelper.WalkingSpeed);
    [Authored] public CharacterIdleSettings IdleAnimation { get; set; } = new();

    /// <summary>How far from a point a character may stop, in world units.</summary>
    [Authored] public float PointNoise { get; set; } = 0.8f;
}

/// <summary>Strolls between points, and idles a while at each.</summary>
public sealed class CharacterWanderBehaviour : CharacterBehaviour<CharacterWanderSettings>
{
    private TargetPoint? _currentTarget;

    protected override void Start_(bool prewarm)
    {
        var start = Settings.Points.GetRandomItem();
        Motor.Teleport(start.Spline, start.Spline.Project(Around(start)));
        if (Settings.OverrideSpeed) Motor.Speed = Settings.Speed.Random();
        Wander(waitsFirst: prewarm && App.Random.Value >= 0.5f).FireAndForget();
    }

    private Vector2 Around(TargetPoint point) => point.WorldPosition + Scatter.InCircle(App, Settings.PointNoise);

    private async Task Wander(bool waitsFirst)
    {
        if (waitsFirst) await Wait();
        while (Enabled && !IsDestroyed)
        {
            _currentTarget = Settings.Points.Where(point => point != _currentTarget).GetRandomItem();
            await Motor.GoToClosestPoint(_currentTarget.Spline, Around(_currentTarget));

            // A locked animation keeps the pace it finds, so the walk must have died down first.
            while (Motor.Velocity != Vector2.Zero && !IsDestroyed) await App.Timers.NextFrame();
            await App.Timers.NextFrame();
            await Wait();
        }
    }

    private async Task Wait()
    {
        Lifetime.ThrowIfCancellationRequested();
        if (!Enabled) return;
        var idle = Settings.IdleAnimation;
        int leftMs = Settings.StopDelayMs.Random();
        do
        {
            Animation.LockAnimation(idle.GetAnimation(), loop: true);
            int stepMs = Math.Max(Math.Min(idle.OccasionalAnimationsCycleMs.Random(), leftMs), 1);
            await App.Timers.Wait(stepMs / 1000f, unscaled: true, Lifetime);
            // Whoever switched the stroll off has taken over the figure.
            if (!Enabled) return;
            leftMs -= stepMs;
        }
        while (leftMs > 0);

        Animation.Unlock();
    }
}
