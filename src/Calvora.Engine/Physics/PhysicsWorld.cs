namespace Calvora.Engine.Physics;

/// <summary>Answers queries over the live colliders, and once a frame moves the bodies and reports contacts.</summary>
public sealed class PhysicsWorld
{
    private readonly Application _app;
    private readonly List<Collider> _colliders = [];
    private readonly List<Body> _bodies = [];
    private readonly List<(Collider Listener, Collider Other)> _begun = [];

    public PhysicsWorld(Application app)
    {
        _app = app;
        app.Loop.Add(FramePhase.Physics, Step);
    }

    /// <summary>Fills the buffer with the layer's colliders that overlap a box, and returns how many fitted.</summary>
    public int Overlap(Vector2 center, Vector2 size, string layer, Span<Collider?> results)
    {
        int count = 0;
        foreach (var collider in _colliders)
        {
            if (count == results.Length) break;
            if (collider.Entity.Layer == layer && collider.Overlaps(center, size)) results[count++] = collider;
        }

        return count;
    }

    /// <summary>
    /// The longest-lived of the layer's colliders that overlap a box; a size of zero asks for a point.
    /// </summary>
    public Collider? FirstOverlap(Vector2 center, Vector2 size, string layer)
    {
        Collider? first = null;
        Overlap(center, size, layer, new Span<Collider?>(ref first));
        return first;
    }

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Add(Body body) => _bodies.Add(body);

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        foreach (var body in _bodies) body.Contacts.Remove(collider);
    }

    internal void Remove(Body body)
    {
        _bodies.Remove(body);
        body.Contacts.Clear();
    }

    private void Step()
    {
        foreach (var body in _bodies) body.Move(_app.Clock.Delta);
        foreach (var body in _bodies) FindContacts(body);

        // Listeners create and destroy colliders, so they are told only after the search.
        foreach (var (listener, other) in _begun)
        {
            try
            {
                if (listener.IsLive && other.IsLive) listener.BeginContact(other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _begun.Clear();
    }

    private void FindContacts(Body body)
    {
        if (body.Collider is not { IsLive: true } own)
        {
            body.Contacts.Clear();
            return;
        }

        Vector2 center = own.Center, size = own.WorldSize;
        foreach (var other in _colliders)
        {
            if (other == own) continue;

            if (!other.Overlaps(center, size))
            {
                body.Contacts.Remove(other);
            }
            else if (!body.Contacts.Contains(other))
            {
                body.Contacts.Add(other);
                if (_begun.Contains((own, other))) continue;
                _begun.Add((own, other));
                _begun.Add((other, own));
            }
        }
    }
}
