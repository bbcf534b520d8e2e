using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.World;

/// <summary>What a single arrow key, given as a unit vector, does on the paths.</summary>
internal static class ArrowKeys
{
    private static readonly Vector2[] All = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>The key that walks a path one way.</summary>
    public static Vector2 Along(Spline path, SplineDirection direction)
    {
        var key = SplineHelper.GetNavigationType(path) == SplineNavigationType.Vertical ? All[2] : All[0];
        return SplineHelper.GetTravelDirection(path, key) == direction ? key : Vector2.Zero - key;
    }

    /// <summary>
    /// The key that a player holds to walk a path one way: up or down on stairs, since left or right at their foot
    /// walks on along the floor.
    /// </summary>
    public static Vector2 Walking(Spline path, SplineDirection direction)
    {
        var key = SplineHelper.GetNavigationType(path) == SplineNavigationType.Horizontal ? All[0] : All[2];
        return SplineHelper.GetTravelDirection(path, key) == direction ? key : Vector2.Zero - key;
    }

    /// <summary>Where a key leads from one side of a node; null when it keeps to that path.</summary>
    public static SplineConnection? Choice(SplineConnection from, Vector2 key) =>
        !from.IsEndPoint && from.Node.Connections.Length > 2
            ? null
            : new SplineJunctionChooser(key).GetSplineToSwitch(from);

    /// <summary>
    /// The key that takes someone standing at a node straight onto another of its paths, if any does.
    /// </summary>
    public static Vector2? Turning(SplineConnection from, SplineConnection to) => All
        .Where(key => Choice(from, key) == to && !CharacterMotor.SetsOff(from, key) && !BouncesBack(to, key))
        .Select(key => (Vector2?)key)
        .FirstOrDefault();

    // A key may choose a path and then walk it the wrong way, straight back into the node.
    private static bool BouncesBack(SplineConnection to, Vector2 key)
    {
        bool moves = SplineHelper.GetNavigationType(to.Spline) switch
        {
            SplineNavigationType.Horizontal => key.X != 0,
            SplineNavigationType.Vertical => key.Y != 0,
            _ => true,
        };
        return moves && to.Spline.Heading(to.Percent, SplineHelper.GetTravelDirection(to.Spline, key)) == Vector2.Zero;
    }
}
