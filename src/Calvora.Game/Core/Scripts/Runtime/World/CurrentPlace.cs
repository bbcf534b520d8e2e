using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>Says which place the scene shows, and marks the forks of its paths.</summary>
public sealed class CurrentPlace : Component
{
    private static readonly PerApplication<CurrentPlace?> Instance = new();
    private static readonly PerApplication<Place?> Last = new();

    [Authored(Main = true)] private Place _placeData = null!;
    [Authored] private Template? _bifurcationPrefab;
    private IReadOnlyList<SplineNode>? _markedNodes;

    /// <summary>Null in a scene that is not a place.</summary>
    public static Place? Place => Instance.Value?._placeData;

    /// <summary>The place that was left last.</summary>
    public static Place? LastPlace => Last.Value;

    public override int Priority => -20;

    internal Place PlaceData => _placeData;

    protected override void OnCreate() => Instance.Value = this;

    protected override void OnUpdate()
    {
        // The forks change when the story switches a path on or off.
        var nodes = App.Service<SplineNetwork>().Nodes;
        if (nodes == _markedNodes) return;
        _markedNodes = nodes;
        foreach (var marker in Entity.AllInChildren<Bifurcations>()) marker.Entity.Destroy();
        foreach (var node in nodes)
        {
            if (Bifurcations.IsFork(node)) _bifurcationPrefab?.Create<Bifurcations>(Entity).Connect(node);
        }
    }

    protected override void OnDestroy()
    {
        Last.Value = _placeData;
        if (Instance.Value == this) Instance.Value = null;
    }
}
