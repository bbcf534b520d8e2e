namespace Calvora.Engine.Paths;

/// <summary>
/// Stands its object on a path: the named one, or else the nearest that joins; at the given percent, or else at the
/// point nearest to where the object was put. It may be read before the object is created or while it is inactive.
/// </summary>
public class OnPath : Component
{
    [Authored(Main = true)] private Spline? _path;
    [Authored] private double? _at;

    private bool _isResolved;

    /// <summary>Stays where it was put, on no path, until something places it.</summary>
    [Authored] public bool Free { get; private set; }

    /// <summary>Null while free, and in a scene without paths.</summary>
    public Spline? Spline
    {
        get
        {
            Resolve();
            return _path;
        }
    }

    public double Percent
    {
        get
        {
            Resolve();
            return _at ?? 0;
        }
    }

    public Vector2 WorldPosition => Spline?.Evaluate(Percent) ?? Entity.WorldPosition;

    /// <summary>Moves the object there at once.</summary>
    public virtual void Place(Spline spline, double percent)
    {
        (_path, _at, _isResolved) = (spline, Math.Clamp(percent, 0, 1), true);
        Entity.WorldPosition = WorldPosition;
    }

    protected override void OnCreate()
    {
        if (Spline is { } spline) Place(spline, Percent);
    }

    private void Resolve()
    {
        if (_isResolved || Free) return;

        _isResolved = true;
        var position = Entity.WorldPosition;
        _path ??= Nearest(position);
        _at ??= _path?.Project(position);
    }

    private Spline? Nearest(Vector2 position) =>
        App.Scenes.FindAll<Spline>().MinBy(spline => (!spline.Joins, spline.DistanceTo(position)));
}
