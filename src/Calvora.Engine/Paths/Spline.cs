namespace Calvora.Engine.Paths;

/// <summary>
/// A path through control points, straight or smoothed. A <em>percent</em> is a fraction of its length: 0 at the first
/// point, 1 at the last. Every position going in or out is in world space.
/// </summary>
public sealed class Spline : Component, ICheckable
{
    private const int SamplesPerCurve = 16;

    [Authored(Main = true)] private Vector2[] _points = [];
    [Authored] private bool _smooth;

    private Polyline? _line;
    private Matrix3x2 _lineMatrix;

    /// <summary>Whether the path forms a node wherever it meets another path that joins.</summary>
    [Authored] public bool Joins { get; private set; }

    public int PointCount => _points.Length;
    public Vector2 First => GetPoint(0);
    public Vector2 Last => GetPoint(_points.Length - 1);
    public float Length => Line.Length;

    /// <summary>This path's side of each node on it, by growing percent.</summary>
    public ReadOnlySpan<SplineConnection> Connections => App.Service<SplineNetwork>().ConnectionsOf(this);

    private Polyline Line
    {
        get
        {
            var matrix = Entity.WorldMatrix;
            if (_line is null || matrix != _lineMatrix) (_line, _lineMatrix) = (new Polyline(Sample()), matrix);
            return _line;
        }
    }

    public Vector2 GetPoint(int index) => Vector2.Transform(_points[index], Entity.WorldMatrix);

    /// <summary>The position at a percent, which is clamped to the path.</summary>
    public Vector2 Evaluate(double percent) => Line.Evaluate(percent);

    /// <summary>The percent of the path's point nearest to a position.</summary>
    public double Project(Vector2 position) => Line.Project(position);

    public Vector2 ClosestPoint(Vector2 position) => Evaluate(Project(position));

    public float DistanceTo(Vector2 position) => Vector2.Distance(position, ClosestPoint(position));

    /// <summary>The percent reached after a distance, backward when negative; never past an end.</summary>
    public double Travel(double percent, float distance) =>
        Length > 0 ? Math.Clamp(percent + (double)distance / Length, 0, 1) : 0;

    /// <summary>The unit direction in which one leaves a percent; zero when the path ends there.</summary>
    public Vector2 Heading(double percent, SplineDirection direction)
    {
        const float Step = 0.1f;
        var step = Evaluate(Travel(percent, Step * (int)direction)) - Evaluate(percent);
        return step.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(step);
    }

    public void Check(Findings findings)
    {
        if (_points.Length < 2 || Length <= 0) findings.Add($"The path '{Entity.Name}' needs two different points.");
    }

    protected override void OnEnable() => App.Service<SplineNetwork>().Add(this);

    protected override void OnDisable() => App.Service<SplineNetwork>().Remove(this);

    private Vector2[] Sample()
    {
        int last = _points.Length - 1;
        if (last < 0) return [Entity.WorldPosition];

        int steps = _smooth ? SamplesPerCurve : 1;
        var samples = new Vector2[last * steps + 1];
        for (int i = 0; i < last; i++)
        {
            Vector2 before = GetPoint(Math.Max(i - 1, 0)), after = GetPoint(Math.Min(i + 2, last));
            for (int step = 0; step < steps; step++)
                samples[i * steps + step] = Curve(before, GetPoint(i), GetPoint(i + 1), after, (float)step / steps);
        }

        samples[^1] = Last;
        return samples;
    }

    // Tangents are scaled to the segment, so that a short segment beside a long one does not loop.
    private static Vector2 Curve(Vector2 before, Vector2 start, Vector2 end, Vector2 after, float t)
    {
        float length = Vector2.Distance(start, end);
        if (t == 0 || length == 0) return start;

        var leaving = (end - before) * (length / (Vector2.Distance(before, start) + length));
        var arriving = (after - start) * (length / (Vector2.Distance(end, after) + length));
        float rest = 1 - t;
        return Vector2.Lerp(start, end, t * t * (3 - 2 * t)) + (leaving * rest - arriving * t) * (t * rest);
    }
}
