namespace Calvora.Engine.Cameras;

/// <summary>A framing that the camera can take: centred on its own object, or following another.</summary>
public sealed class VirtualCamera : Component
{
    // A target that moves this far in one frame was teleported, and is not chased.
    private const float Jump = 2;

    [Authored] private int _priority;
    private long _raisedAt;
    private Vector2? _lastTarget;
    private Vector2 _aim;

    /// <summary>The highest is shown. Among equals, the one raised last, else the first in the scene.</summary>
    public int CameraPriority
    {
        get => _priority;
        set
        {
            if (value != _priority) _raisedAt = value > _priority ? App.Camera.NextRaise() : 0;
            _priority = value;
        }
    }

    [Authored] public Entity? Follow { get; set; }

    /// <summary>From the followed object to the centre of the view.</summary>
    [Authored]
    public Vector2 Offset { get; set; }

    /// <summary>The seconds it takes, on each axis, to make up about two thirds of the way to the target.</summary>
    [Authored]
    public Vector2 Damping { get; set; } = new(0.25f, 0.4f);

    /// <summary>How far the target may stray on each axis before the camera moves.</summary>
    [Authored]
    public Vector2 Slack { get; set; }

    /// <summary>The part of the world that the view stays within; it is centred on a side too short for it.</summary>
    [Authored]
    public Rect? Bounds { get; set; }

    /// <summary>Each replaces <see cref="Bounds"/> while the followed object is in it: a room behind a door.</summary>
    [Authored]
    public Rect[] Rooms { get; set; } = [];

    /// <summary>The height of the view, in units.</summary>
    [Authored]
    public float Size { get; set; } = Camera.DefaultSize;

    /// <summary>The seconds of the glide to it, and from it to one that gives none; 1 if neither does.</summary>
    [Authored]
    public float? BlendTime { get; set; }

    /// <summary>The centre of its view.</summary>
    public Vector2 Framing { get; private set; }

    internal bool Outranks(VirtualCamera other) =>
        (_priority, _raisedAt, -Entity.Order).CompareTo((other._priority, other._raisedAt, -other.Entity.Order)) > 0;

    internal void Track(float delta, bool cuts)
    {
        var follows = Follow is { IsDestroyed: false };
        var target = follows ? Follow!.WorldPosition + Offset : Entity.WorldPosition;
        if (cuts || !follows || _lastTarget is not { } last || Vector2.Distance(last, target) > Jump)
        {
            Framing = Confine(_aim = target);
        }
        else
        {
            _aim = Vector2.Clamp(_aim, target - Slack, target + Slack);
            var left = Vector2.Exp(-new Vector2(delta) / Vector2.Max(Damping, new Vector2(1e-4f)));
            Framing = Confine(Vector2.Lerp(Confine(_aim), Framing, left));
        }
        _lastTarget = target;
    }

    protected override void OnEnable()
    {
        _lastTarget = null;
        App.Camera.Add(this);
    }

    protected override void OnDisable() => App.Camera.Remove(this);

    private Vector2 Confine(Vector2 center)
    {
        if ((RoomOfTarget() ?? Bounds) is not { } bounds) return center;
        var play = Vector2.Max(default, (new Vector2(bounds.Width, bounds.Height) - Camera.Extent(Size)) / 2);
        return Vector2.Clamp(center, bounds.Center - play, bounds.Center + play);
    }

    private Rect? RoomOfTarget()
    {
        if (Follow is not { IsDestroyed: false }) return null;
        foreach (var room in Rooms)
        {
            if (room.Contains(Follow.WorldPosition)) return room;
        }
        return null;
    }
}
