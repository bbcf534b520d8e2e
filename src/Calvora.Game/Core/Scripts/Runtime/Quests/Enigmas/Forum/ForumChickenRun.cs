namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Runs a chicken to and fro about its home, which is wherever it was last left idle.</summary>
public sealed class ForumChickenRun : Component
{
    private const float Speed = 2;
    private const float ArrivalDistance = 0.05f;
    private const float HopRate = 8;
    private const float HopSpeed = 0.5f;
    private static readonly MinMax Noise = new(0.5f, 1.5f);

    /// <summary>Faces left when it is not mirrored.</summary>
    [Authored] private Entity _renderer = null!;

    private Vector2 _initialPosition;
    private Vector2 _target;

    /// <summary>Running; the component itself stays on, so that an idle chicken's home follows it.</summary>
    private bool _enabled;

    public void Enable()
    {
        _enabled = true;
        _target = GetTarget(App.Random.Value < 0.5f ? -1 : 1);
        Entity.WorldPosition = _initialPosition;
        Entity.GetInChildren<RigView>()?.Skeleton.Play(0, "running", loop: true);
    }

    public void Disable() => _enabled = false;

    public Vector2 GetTarget(int direction) => _initialPosition + Vector2.UnitX * Noise.Random() * direction;

    protected override void OnCreate() => _initialPosition = Entity.WorldPosition;

    protected override void OnUpdate()
    {
        if (!_enabled) return;
        int direction = _target.X >= Entity.WorldPosition.X ? 1 : -1;
        float hop = (float)Math.Sin(App.Clock.Time * HopRate) * HopSpeed;
        Entity.WorldPosition += new Vector2(direction * Speed, hop) * App.Clock.Delta;
        _renderer.Scale = new Vector2(-direction, 1);
        if (MathF.Abs(_target.X - Entity.WorldPosition.X) <= ArrivalDistance) _target = GetTarget(direction);
    }

    protected override void OnLateUpdate()
    {
        if (!_enabled) _initialPosition = Entity.WorldPosition;
    }
}
