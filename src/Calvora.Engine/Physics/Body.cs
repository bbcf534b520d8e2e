namespace Calvora.Engine.Physics;

/// <summary>
/// Makes its object a moving thing: it drifts and falls through everything, and its collider, if it has one, makes
/// contacts. With no gravity and no velocity it leaves the object to whatever else moves it.
/// </summary>
public sealed class Body : Component
{
    private const float Gravity = 9.81f;

    [Authored] public float GravityScale { get; set; }

    /// <summary>World units per second.</summary>
    [Authored] public Vector2 Velocity { get; set; }

    internal Collider? Collider { get; private set; }

    internal List<Collider> Contacts { get; } = [];

    internal void Move(float delta)
    {
        Velocity -= Vector2.UnitY * (Gravity * GravityScale * delta);
        if (Velocity != Vector2.Zero) Entity.WorldPosition += Velocity * delta;
    }

    protected override void OnEnable()
    {
        Collider = Entity.Get<Collider>();
        App.Physics.Add(this);
    }

    protected override void OnDisable() => App.Physics.Remove(this);
}
