namespace Calvora.Engine.Paths;

/// <summary>Carries its object along a path and stops at the ends. It leaves a resting object alone.</summary>
public sealed class SplineFollower : OnPath
{
    private const float GlideSpeed = 3.5f;

    private Vector2 _glide;

    /// <summary>
    /// Raised after a move for the first node it reached or crossed, with this path's side of it. Placing the follower
    /// raises nothing, nor does leaving the node it stands on.
    /// </summary>
    public event Action<SplineConnection>? NodePassed;

    /// <summary>World units per second.</summary>
    [Authored] public float Speed { get; set; }

    [Authored] public SplineDirection Direction { get; set; } = SplineDirection.Forward;

    // After whatever steers it, so that a change of speed shows in the same frame.
    public override int Priority => 10;

    public override void Place(Spline spline, double percent)
    {
        _glide = Vector2.Zero;
        base.Place(spline, percent);
    }

    /// <summary>Moves to a percent of the current path at once.</summary>
    public void SetPercent(double percent)
    {
        if (Spline is { } spline) Place(spline, percent);
    }

    /// <summary>
    /// Takes a nearby spot at once, while the object catches up over a few frames instead of jumping.
    /// </summary>
    public void GlideTo(Spline spline, double percent)
    {
        var shown = Entity.WorldPosition;
        base.Place(spline, percent);
        _glide = shown - WorldPosition;
        Entity.WorldPosition = shown;
    }

    protected override void OnUpdate()
    {
        if ((Speed == 0 && _glide == Vector2.Zero) || Spline is not { } spline) return;

        float delta = App.Clock.Delta;
        double from = Percent;
        base.Place(spline, spline.Travel(from, Speed * delta * (int)Direction));
        if (_glide != Vector2.Zero)
        {
            _glide *= MathF.Max(0, 1 - GlideSpeed * delta / MathF.Max(_glide.Length(), 1e-6f));
            Entity.WorldPosition += _glide;
        }

        if (NodePassed is not null && FirstNodeBetween(spline, from, Percent) is { } passed) NodePassed(passed);
    }

    private static SplineConnection? FirstNodeBetween(Spline spline, double from, double to)
    {
        SplineConnection? lastBehind = null;
        foreach (var connection in spline.Connections)
        {
            if (connection.Percent > from && connection.Percent <= to) return connection;
            if (connection.Percent < from && connection.Percent >= to) lastBehind = connection;
        }

        return lastBehind;
    }
}
