namespace Calvora.Engine.Paths;

/// <summary>Where one path passes through a node. At an end of the path the percent is exactly 0 or 1.</summary>
public sealed record SplineConnection(SplineNode Node, Spline Spline, double Percent)
{
    public bool IsEndPoint => Percent is 0 or 1;

    /// <summary>The path's last point, or its first when the node is on the last.</summary>
    public Vector2 FarEnd => Percent is 1 ? Spline.First : Spline.Last;
}
