namespace Calvora.Engine.Scenes;

public sealed partial class Entity
{
    private Vector2 _position;
    private Vector2 _origin;
    private float _rotation;
    private Vector2 _scale = Vector2.One;
    private Matrix3x2 _world;
    private bool _ignoresParent;
    private bool _isWorldStale = true;

    /// <summary>In the parent's space; y is up.</summary>
    public Vector2 Position
    {
        get => _position;
        set => Change(ref _position, value);
    }

    /// <summary>Degrees counter-clockwise, in the parent's space.</summary>
    public float Rotation
    {
        get => _rotation;
        set => Change(ref _rotation, value);
    }

    public Vector2 Scale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    /// <summary>From this entity's space to the world's.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!_isWorldStale) return _world;
            _isWorldStale = false;
            return _world = Parent is null || _ignoresParent ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = (Parent?.ToLocal(value) ?? value) - _origin;
    }

    public float WorldRotation
    {
        get => _rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>The product of the scales from the root down, signs included.</summary>
    public Vector2 WorldScale
    {
        get => _scale * (Parent?.WorldScale ?? Vector2.One);
        set => Scale = Parent?.WorldScale is { X: not 0, Y: not 0 } outer ? value / outer : value;
    }

    /// <summary>
    /// The point of the parent's space that <see cref="Position"/> counts from. Interface layout moves it.
    /// </summary>
    internal Vector2 Origin
    {
        set => Change(ref _origin, value);
    }

    /// <summary>Set on a screen canvas, which stays on the screen wherever its parent stands in the world.</summary>
    internal bool IgnoresParent
    {
        set => Change(ref _ignoresParent, value);
    }

    /// <summary>From this entity's space to its parent's.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = _rotation == 0 ? (0, 1) : MathF.SinCos(_rotation * Maths.ToRadians);
            var at = _origin + _position;
            return new Matrix3x2(cos * _scale.X, sin * _scale.X, -sin * _scale.Y, cos * _scale.Y, at.X, at.Y);
        }
    }

    /// <summary>Zero when the entity is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    private void Change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value)) return;
        current = value;
        InvalidateWorld();
    }

    // A stale entity has only stale descendants, so the walk can stop at one.
    private void InvalidateWorld()
    {
        if (_isWorldStale) return;
        _isWorldStale = true;
        foreach (var child in _children) child.InvalidateWorld();
    }
}
