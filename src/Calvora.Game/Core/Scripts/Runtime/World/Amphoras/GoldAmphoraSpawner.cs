namespace Core.Scripts.Runtime.World;

/// <summary>Scatters gold amphoras along paths each time the scene starts, at most one per stretch.</summary>
public sealed class GoldAmphoraSpawner : Component, ICheckable
{
    private const int SpawnPlacementMaxTries = 20;

    /// <summary>World units kept between an amphora and a fork: its marker and the reach of up and down are there.</summary>
    private const float ForkClearance = 1.3f;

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
        var parent = App.Scenes.Create("Amphoras");
        foreach (var path in _splines)
        {
            for (float start = 0; start < path.Length; start += _segmentLength)
            {
                if (FindSpot(path, start, blockers) is not { } spot) continue;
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

    private Vector2? FindSpot(Spline path, float start, List<GoldAmphoraNoSpawn> blockers)
    {
        float from = MathF.Max(start, _pathEndsMargin);
        float to = MathF.Min(start + _segmentLength, path.Length - _pathEndsMargin);
        for (int i = 0; i < SpawnPlacementMaxTries; i++)
        {
            var spot = path.Evaluate(path.Travel(0, Maths.Lerp(from, to, App.Random.Value)));
            if (!blockers.Exists(blocker => blocker.InBounds(spot.X, spot.Y)) && !IsByAFork(path, spot)) return spot;
        }

        return null;
    }
}
