namespace Core.Scripts.Runtime.Core;

/// <summary>What characters ask of the paths they walk.</summary>
public static class SplineHelper
{
    /// <summary>
    /// The nearest path whose settings match the flag, or else the nearest; the first listed on a tie.
    /// </summary>
    public static Spline? GetClosestSpline(IEnumerable<Spline> splines, Vector2 worldPosition, bool isPlayerSpline) =>
        splines.MinBy(spline =>
            (GetSplineSettings(spline)?.IsPlayerSpline != isPlayerSpline, GetDistance(spline, worldPosition)));

    public static double GetDistance(Spline spline, Vector2 worldPosition) => spline.DistanceTo(worldPosition);

    public static double GetPercent(Spline spline, Vector2 worldPosition) => spline.Project(worldPosition);

    public static SplineSettings? GetSplineSettings(Spline spline) => spline.Entity.Get<SplineSettings>();

    public static SplineNavigationType GetNavigationType(Spline spline, bool ignoreSettings = false)
    {
        if (!ignoreSettings && GetSplineSettings(spline) is { } settings) return settings.GetNavigationType();

        var extent = Vector2.Abs(spline.Last - spline.First);
        return extent.X > extent.Y ? SplineNavigationType.Horizontal : SplineNavigationType.Vertical;
    }

    public static SplineNavigationType GetTriggerNavigationType(Spline spline) =>
        GetSplineSettings(spline)?.GetTriggerNavigationType() ?? GetNavigationType(spline, ignoreSettings: true);

    public static bool IsVerticalTrigger(Spline spline) =>
        GetTriggerNavigationType(spline) == SplineNavigationType.Vertical;

    public static bool IsHorizontalTrigger(Spline spline) =>
        GetTriggerNavigationType(spline) == SplineNavigationType.Horizontal;

    /// <summary>A path without settings is inverted.</summary>
    public static bool IsNavigationInverted(Spline spline) => GetSplineSettings(spline)?.InvertNavigation ?? true;

    public static SortingLayerProperties GetSortingLayerProperties(Spline spline) =>
        GetSplineSettings(spline)?.GetSortingLayerProperties() ?? SplineSettings.GetDefaultSortingLayerProperties();

    /// <summary>The path's side of each node within a distance along it, by growing percent.</summary>
    public static ReadOnlySpan<SplineConnection> GetJunctionsInRange(Spline spline, double percent, float worldRange)
    {
        double range = ConvertWorldDistanceToPercent(spline, worldRange);
        var junctions = spline.Connections;
        while (!junctions.IsEmpty && junctions[0].Percent < percent - range) junctions = junctions[1..];
        while (!junctions.IsEmpty && junctions[^1].Percent > percent + range) junctions = junctions[..^1];
        return junctions;
    }

    public static bool HasJunctionInRange(Spline spline, double percent, float worldRange) =>
        !GetJunctionsInRange(spline, percent, worldRange).IsEmpty;

    public static double ConvertWorldDistanceToPercent(Spline spline, double worldValue) => worldValue / spline.Length;

    public static SplineDirection Opposite(SplineDirection direction) =>
        direction == SplineDirection.Forward ? SplineDirection.Backward : SplineDirection.Forward;

    /// <summary>Whether a velocity points forward on a kind of path, before any inversion. Zero is forward.</summary>
    public static SplineDirection GetDirection(SplineNavigationType navigationType, Vector2 velocity)
    {
        // Adding zero turns -0 into 0, which would otherwise put "straight left" at -180 degrees.
        double angle = double.RadiansToDegrees(Math.Atan2(velocity.Y + 0f, velocity.X + 0f));
        bool isForward = navigationType switch
        {
            SplineNavigationType.Vertical => angle >= 0,
            SplineNavigationType.Horizontal => angle is >= -90 and <= 90,
            SplineNavigationType.RotatedLeft => angle is > -35 and <= 145,
            SplineNavigationType.RotatedRight => angle is >= -145 and < 35,
            _ => throw new ArgumentOutOfRangeException(nameof(navigationType), navigationType, null),
        };
        return isForward ? SplineDirection.Forward : SplineDirection.Backward;
    }

    /// <summary>The way a velocity really carries a character along a path.</summary>
    public static SplineDirection GetTravelDirection(Spline spline, Vector2 velocity)
    {
        var direction = GetDirection(GetNavigationType(spline), velocity);
        return IsNavigationInverted(spline) ? Opposite(direction) : direction;
    }

    /// <summary>Where the far end of a connection's path lies: along the dominant axis, then the other.</summary>
    public static (Direction First, Direction Second) GetLastPointDirection(SplineConnection connection)
    {
        var way = connection.FarEnd - connection.Node.Position;
        var (horizontal, vertical) = GetAxisDirections(way);
        return GetNavigationType(connection.Spline) switch
        {
            SplineNavigationType.Horizontal => (horizontal, horizontal),
            SplineNavigationType.Vertical => (vertical, vertical),
            _ => MathF.Abs(way.X) > MathF.Abs(way.Y) ? (horizontal, vertical) : (vertical, horizontal),
        };
    }

    /// <summary>A zero axis counts as left, or down.</summary>
    public static (Direction Horizontal, Direction Vertical) GetAxisDirections(Vector2 way) =>
        (way.X > 0 ? Direction.Right : Direction.Left, way.Y > 0 ? Direction.Up : Direction.Down);
}
