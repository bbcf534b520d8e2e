/*
 * Caches the nodes lazily: Add and Remove only drop the list, and the next read of Nodes or
 * ConnectionsOf rebuilds it together with the lookup by path.
 */
namespace Calvora.Engine.Paths;

/// <summary>The live paths that join, and their nodes, which follow as paths are switched on and off.</summary>
public sealed class SplineNetwork
{
    private readonly List<Spline> _splines = [];
    private readonly Dictionary<Spline, SplineConnection[]> _connections = [];
    /// <summary>
    /// Null marks both this list and _connections as stale.
    /// </summary>
    private List<SplineNode>? _nodes;

    public IReadOnlyList<SplineNode> Nodes => _nodes ?? Rebuild();

    internal void Add(Spline spline)
    {
        if (!spline.Joins) return;
        _splines.Add(spline);
        _nodes = null;
    }

    internal void Remove(Spline spline)
    {
        // A path that Add turned away is not found here, so the nodes stay valid.
        if (_splines.Remove(spline)) _nodes = null;
    }

    internal SplineConnection[] ConnectionsOf(Spline spline)
    {
        if (_nodes is null) Rebuild();
        // A path that touches no node gets an empty array.
        return _connections.GetValueOrDefault(spline, []);
    }

    private List<SplineNode> Rebuild()
    {
        _nodes = SplineNode.Join(_splines);
        _connections.Clear();
        foreach (var path in _nodes.SelectMany(node => node.Connections.ToArray()).GroupBy(side => side.Spline))
            _connections[path.Key] = [.. path.OrderBy(side => side.Percent)];
        return _nodes;
    }
}
