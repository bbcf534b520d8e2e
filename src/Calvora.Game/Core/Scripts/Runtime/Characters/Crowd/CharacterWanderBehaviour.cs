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

/// <summary>
/// Strolls between points, and idles a while at each, never on top of someone else who stands there nor in front of
/// something to use.
/// </summary>
public sealed class CharacterWanderBehaviour : CharacterBehaviour<CharacterWanderSettings>
{
    /// <summary>How far apart along the street, in world units, two people stand at the least.</summary>
    private const float Elbowroom = 1.05f;

    /// <summary>
    /// How far along the street, in world units, a stroller stands from someone who stays put, at the least: far enough
    /// that no stroller seems to be the one who talks.
    /// </summary>
    private const float Berth = 1.3f;

    /// <summary>How far above or below a stop, in world units, someone still stands in the way.</summary>
    private const float Depth = 1.2f;

    /// <summary>World units between the stops tried, out from the one drawn, and how far out they go.</summary>
    private const float Step = 0.25f;

    private const float Farthest = 3;

    /// <summary>World units, side to side and from the feet up, that a stroller's figure covers at a stop.</summary>
    private static readonly Vector2 Figure = new(1, 1.6f);

    private readonly Collider?[] _things = new Collider?[16];

    private TargetPoint? _currentTarget;
    private Vector2 _stop = new(float.NaN);

    protected override void Start_(bool prewarm)
    {
        var start = Settings.Points.GetRandomItem();
        _stop = Clear(start.Spline, Around(start));
        Motor.Teleport(start.Spline, start.Spline.Project(_stop));
        if (Settings.OverrideSpeed) Motor.Speed = Settings.Speed.Random();
        Wander(waitsFirst: prewarm && App.Random.Value >= 0.5f).FireAndForget();
    }

    private Vector2 Around(TargetPoint point) => point.WorldPosition + Scatter.InCircle(App, Settings.PointNoise);

    /// <summary>
    /// The stop on the path nearest to the one drawn that is clear of whoever stands or means to stop there (a
    /// townsperson, an actor, the hero, another stroller) and of anything to use; the one drawn if none is. It draws no
    /// random number, so the rest of the game comes out the same.
    /// </summary>
    private Vector2 Clear(Spline path, Vector2 drawn)
    {
        var standing = App.Scenes.FindAll<CharacterNPC>().Where(person => StaysPut(person.Entity))
            .Select(person => person.Entity.WorldPosition).ToList();
        var strollers = App.Scenes.FindAll<CharacterWanderBehaviour>()
            .Where(other => other != this && !float.IsNaN(other._stop.X)).Select(other => other._stop).ToList();
        var hero = Player.InScene?.Entity.WorldPosition;

        for (float away = 0; away <= Farthest; away += Step)
        {
            foreach (var side in away == 0 ? [1f] : new[] { 1f, -1f })
            {
                var stop = path.ClosestPoint(drawn + new Vector2(side * away, 0));
                if (standing.TrueForAll(other => IsApart(stop, other, Berth))
                    && strollers.TrueForAll(other => IsApart(stop, other, Elbowroom))
                    && (hero is not { } at || IsApart(stop, at, Elbowroom))
                    && !IsBeforeSomethingToUse(stop))
                    return stop;
            }
        }

        return path.ClosestPoint(drawn);
    }

    private static bool IsApart(Vector2 stop, Vector2 other, float distance) =>
        MathF.Abs(stop.X - other.X) >= distance || MathF.Abs(stop.Y - other.Y) > Depth;

    /// <summary>Whether a figure standing there would cover something to use: a sign, a board, a jar.</summary>
    private bool IsBeforeSomethingToUse(Vector2 stop)
    {
        int count = App.Physics.Overlap(stop + Vector2.UnitY * (Figure.Y / 2), Figure, Layers.Interactables, _things);
        for (int i = 0; i < count; i++)
        {
            var owner = _things[i]!.Entity;
            if (owner != Entity && StaysPut(owner)) return true;
        }

        return false;
    }

    private static bool StaysPut(Entity person) => person.Get<CharacterPasserbyBehaviour>() is null
        && person.Get<CharacterWanderBehaviour>() is null && person.Get<CharacterPatrolBehaviour>() is null;


    private async Task Wander(bool waitsFirst)
    {
        if (waitsFirst) await Wait();
        while (Enabled && !IsDestroyed)
        {
            _currentTarget = Settings.Points.Where(point => point != _currentTarget).GetRandomItem();
            _stop = Clear(_currentTarget.Spline, Around(_currentTarget));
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
