namespace Calvora.Engine.Physics;

/// <summary>
/// An upright box on its object's layer, which queries find while it is live. It follows the object's position and
/// scale but never turns, and it stops nothing by itself.
/// </summary>
public sealed class Collider : Component
{
    /// <summary>Raised once when this box starts to overlap another, if either is on a <see cref="Body"/>.</summary>
    public event Action<Collider>? ContactBegan;

    [Authored(Main = true)] public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The box's centre, from the object's origin.</summary>
    [Authored] public Vector2 Offset { get; set; }

    public Vector2 Center => Vector2.Transform(Offset, Entity.WorldMatrix);
    public Vector2 WorldSize => Vector2.Abs(Size * Entity.WorldScale);
    public Vector2 Min => Center - WorldSize / 2;
    public Vector2 Max => Center + WorldSize / 2;

    /// <summary>The edge counts as inside.</summary>
    public bool Contains(Vector2 point) => Overlaps(point, Vector2.Zero);

    public bool Overlaps(Vector2 center, Vector2 size) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(center - Center), (size + WorldSize) / 2);

    internal void BeginContact(Collider other) => ContactBegan?.Invoke(other);

    protected override void OnEnable() => App.Physics.Add(this);

    protected override void OnDisable() => App.Physics.Remove(this);
}
