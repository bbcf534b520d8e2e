namespace Calvora.Engine.Paths;

/// <summary>A spot where paths meet.</summary>
public sealed class SplineNode
{
    /// <summary>How near two paths must come to be joined, in world units.</summary>
    public const float Tolerance = 0.06f;

    private SplineConnection[] _connections = [];

    private SplineNode(Vector2 position) => Position = position;

    public Vector2 Position { get; }

    /// <summary>
    /// One per path, ordered by where it leads whatever the authored order: up, right, left, down.
    /// </summary>
    public ReadOnlySpan<SplineConnection> Connections => _connections;

    /// <summary>
    /// The nodes of a set of paths: one wherever a path ends on another, or two paths share a control point. Paths
    /// that merely cross are not joined.
    /// </summary>
    public static List<SplineNode> Join(IReadOnlyList<Spline> splines)
    {
        var nodes = new List<SplineNode>();
        foreach (var spline in splines)
        {
            for (int i = 0; i < spline.PointCount; i++)
            {
                var point = spline.GetPoint(i);
                if (nodes.Exists(node => Meet(node.Position, point))) continue;

                bool isEnd = i == 0 || i == spline.PointCount - 1;
                var node = new SplineNode(point);
                node._connections =
                [
                    .. splines
                        .Where(other => isEnd ? other.DistanceTo(point) <= Tolerance : HasPoint(other, point))
                        .Select(node.Connect)
                        .OrderBy(Rank),
                ];
                if (node._connections.Length > 1) nodes.Add(node);
            }
        }

        return nodes;
    }

    private static bool Meet(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= Tolerance;

    private static bool HasPoint(Spline spline, Vector2 point) =>
        Enumerable.Range(0, spline.PointCount).Any(i => Meet(spline.GetPoint(i), point));

    private static int Rank(SplineConnection connection)
    {
        const float LevelSlope = 0.25f;
        var way = connection.FarEnd - connection.Node.Position;
        if (MathF.Abs(way.Y) > MathF.Abs(way.X) * LevelSlope) return way.Y > 0 ? 0 : 3;
        return way.X > 0 ? 1 : 2;
    }

    private SplineConnection Connect(Spline spline) => new(
        this, spline, Meet(spline.First, Position) ? 0 : Meet(spline.Last, Position) ? 1 : spline.Project(Position));
}
