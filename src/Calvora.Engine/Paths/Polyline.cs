/*
 * Measures a chain of vertices once, in the constructor, so that Evaluate can turn a fraction of
 * the length into a position and Project a position into a fraction.
 */
namespace Calvora.Engine.Paths;

/// <summary>A chain of straight segments, addressed by the fraction of its length from its first vertex.</summary>
internal sealed class Polyline
{
    private readonly Vector2[] _vertices;
    /// <summary>
    /// Running length at each vertex: (0,0), (3,0), (3,4) give 0, 3, 7.
    /// </summary>
    private readonly float[] _distances;

    public Polyline(Vector2[] vertices)
    {
        _vertices = vertices;
        _distances = new float[vertices.Length];
        for (int i = 1; i < vertices.Length; i++)
            _distances[i] = _distances[i - 1] + Vector2.Distance(vertices[i - 1], vertices[i]);
    }

    public float Length => _distances[^1];

    public Vector2 Evaluate(double percent)
    {
        float distance = (float)(Math.Clamp(percent, 0, 1) * Length);
        int end = Array.BinarySearch(_distances, distance);
        if (end >= 0) return _vertices[end];

        // A miss yields the complement of the first larger entry. Halfway along lengths 0, 3, 7 is
        // 3.5, so end is 2 and along is 0.5 / 4 = 0.125.
        end = ~end;
        float along = (distance - _distances[end - 1]) / (_distances[end] - _distances[end - 1]);
        return Vector2.Lerp(_vertices[end - 1], _vertices[end], along);
    }

    public double Project(Vector2 point)
    {
        float nearest = float.MaxValue;
        double distance = 0;
        for (int i = 1; i < _vertices.Length; i++)
        {
            Vector2 start = _vertices[i - 1], segment = _vertices[i] - start;
            // A repeated vertex has no direction, and dividing by its zero length would give NaN.
            if (segment == Vector2.Zero) continue;

            float along = Math.Clamp(Vector2.Dot(point - start, segment) / segment.LengthSquared(), 0, 1);
            float gap = Vector2.DistanceSquared(point, start + segment * along);
            // On a tie the earlier segment wins.
            if (gap >= nearest) continue;

            nearest = gap;
            distance = double.Lerp(_distances[i - 1], _distances[i], along);
        }

        return Length > 0 ? distance / Length : 0;
    }
}
