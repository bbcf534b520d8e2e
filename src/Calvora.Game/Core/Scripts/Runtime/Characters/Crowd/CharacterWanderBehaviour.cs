using Core.Scripts.Runtime.Players;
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

/// <summary>Strolls between points, and idles a while at each, never on top of someone else who stands there.</summary>
public sealed class CharacterWanderBehaviour : CharacterBehaviour<CharacterWanderSettings>
{
    /// <summary>How far apart along the street, in world units, two people stand at the least.</summary>
    private const float Elbowroom = 0.8f;

    /// <summary>How far above or below a stop, in world units, someone still stands in the way.</summary>
    private const float Depth = 1.2f;

    private TargetPoint? _currentTarget;
    private Vector2 _stop = new(float.NaN);

    protected override void Start_(bool prewarm)
    {
        var start = Settings.Points.GetRandomItem();
        _stop = Clear(start.Spline.ClosestPoint(Around(start)));
        Motor.Teleport(start.Spline, start.Spline.Project(_stop));
        if (Settings.OverrideSpeed) Motor.Speed = Settings.Speed.Random();
        Wander(waitsFirst: prewarm && App.Random.Value >= 0.5f).FireAndForget();
    }

    private Vector2 Around(TargetPoint point) => point.WorldPosition + Scatter.InCircle(App, Settings.PointNoise);

    /// <summary>
    /// Moves a stop aside, away from whoever stands or means to stop too near it: a townsperson, an actor, the hero, or
    /// another stroller. It draws no random number, so the rest of the game comes out the same.
    /// </summary>
    private Vector2 Clear(Vector2 stop)
    {
        var standing = App.Scenes.FindAll<CharacterNPC>();
        var strollers = App.Scenes.FindAll<CharacterWanderBehaviour>();
        for (int pass = 0; pass < 3; pass++)
        {
            bool moved = false;
            foreach (var person in standing)
            {
                if (StaysPut(person.Entity)) moved |= StepAside(ref stop, person.Entity.WorldPosition);
            }

            if (Player.InScene is { } hero) moved |= StepAside(ref stop, hero.Entity.WorldPosition);

            foreach (var stroller in strollers)
            {
                if (stroller != this && !float.IsNaN(stroller._stop.X)) moved |= StepAside(ref stop, stroller._stop);
            }

            if (!moved) break;
        }

        return stop;
    }

    private static bool StaysPut(Entity person) => person.Get<CharacterPasserbyBehaviour>() is null
        && person.Get<CharacterWanderBehaviour>() is null && person.Get<CharacterPatrolBehaviour>() is null;

    private static bool StepAside(ref Vector2 stop, Vector2 other)
    {
        float apart = stop.X - other.X;
        if (MathF.Abs(apart) >= Elbowroom || MathF.Abs(stop.Y - other.Y) > Depth) return false;
        stop.X = other.X + (apart >= 0 ? Elbowroom : -Elbowroom);
        return true;
    }

    private async Task Wander(bool waitsFirst)
    {
        if (waitsFirst) await Wait();
        while (Enabled && !IsDestroyed)
        {
            _currentTarget = Settings.Points.Where(point => point != _currentTarget).GetRandomItem();
            _stop = Clear(_currentTarget.Spline.ClosestPoint(Around(_currentTarget)));
            await Motor.GoToClosestPoint(_currentTarget.Spline, _stop);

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
