namespace Core.Scripts.Runtime.World;

/// <summary>Scatters gold amphoras along paths each time the scene starts, at most one per stretch.</summary>
public sealed class GoldAmphoraSpawner : Component, ICheckable
{
    private const int SpawnPlacementMaxTries = 20;

    /// <summary>World units kept between an amphora and a fork: its marker and the reach of up and down are there.</summary>
    private const float ForkClearance = 1.3f;

    /// <summary>
    /// World units, across, kept between an amphora and anything used with a press: running at the amphora and
    /// pressing would use that thing instead of rolling into the jar.
    /// </summary>
    private const float UsableClearance = 1.5f;

    /// <summary>World units, up or down, within which a usable thing is counted as beside an amphora.</summary>
    private const float UsableHeight = 3;

    [Authored] private Template _amphoraPrefab = null!;
    [Authored] private float _segmentLength;
    [Authored] private float _pathEndsMargin = 2;
    [Authored] private List<Spline> _splines = [];

    public void Check(Findings findings)
    {
        if (_segmentLength <= 0) findings.Add("segmentLength must be above 0");
    }

    public void CreateAmphoras()
    {
        if (_splines.Count == 0)
        {
            Log.Warning("No spline to put amphoras on.");
            return;
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(_segmentLength);
        var blockers = App.Scenes.FindAll<GoldAmphoraNoSpawn>();
        var usable = App.Scenes.FindAll<AbstractInteractable>(includeInactive: true)
            .Where(thing => !thing.AutoInteract && thing is not PickableItem)
            .Select(thing => thing.Entity.WorldPosition).ToList();
        var parent = App.Scenes.Create("Amphoras");
        foreach (var path in _splines)
        {
            for (float start = 0; start < path.Length; start += _segmentLength)
            {
                if (FindSpot(path, start, blockers, usable) is not { } spot) continue;
                _amphoraPrefab.Create(parent, amphora => amphora.Position = spot)
                    .Require<GoldAmphora>().Initialize(path);
            }
        }
    }

    protected override void OnStart() => CreateAmphoras();

    private static bool IsByAFork(Spline path, Vector2 spot)
    {
        foreach (var connection in path.Connections)
        {
            if (Vector2.Distance(connection.Node.Position, spot) < ForkClearance) return true;
        }

        return false;
    }

    private static bool IsByAUsableThing(List<Vector2> usable, Vector2 spot) =>
        usable.Exists(at => MathF.Abs(at.X - spot.X) < UsableClearance && MathF.Abs(at.Y - spot.Y) < UsableHeight);

    private Vector2? FindSpot(Spline path, float start, List<GoldAmphoraNoSpawn> blockers, List<Vector2> usable)
    {
        float from = MathF.Max(start, _pathEndsMargin);
        float to = MathF.Min(start + _segmentLength, path.Length - _pathEndsMargin);
        for (int i = 0; i < SpawnPlacementMaxTries; i++)
        {
            var spot = path.Evaluate(path.Travel(0, Maths.Lerp(from, to, App.Random.Value)));
            if (!blockers.Exists(blocker => blocker.InBounds(spot.X, spot.Y)) && !IsByAFork(path, spot)
                && !IsByAUsableThing(usable, spot)) return spot;
        }

        return null;
    }
}
