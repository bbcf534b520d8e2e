namespace Core.Scripts.Runtime.Characters;

/// <summary>Picks the path that a push of the stick asks for at a node.</summary>
public readonly struct SplineJunctionChooser
{
    private readonly Direction _main;
    private readonly Direction _secondary;

    public SplineJunctionChooser(Vector2 targetVelocity)
    {
        var (horizontal, vertical) = SplineHelper.GetAxisDirections(targetVelocity);
        bool isUpright = MathF.Abs(targetVelocity.Y) >= MathF.Abs(targetVelocity.X);
        (_main, _secondary) = isUpright ? (vertical, horizontal) : (horizontal, vertical);
    }

    /// <summary>The connection to take from mine, or null to stay. Only the first two other paths count.</summary>
    /// <exception cref="ArgumentException">Mine is in the middle of its path and several others meet there.</exception>
    public SplineConnection? GetSplineToSwitch(SplineConnection mine)
    {
        SplineConnection? first = null, second = null;
        foreach (var connection in mine.Node.Connections)
        {
            if (connection.Spline == mine.Spline) continue;
            if (first is null) first = connection;
            else second ??= connection;
        }

        if (first is null) return null;
        if (mine.IsEndPoint && second is not null) return ChooseBranch(first, second);
        if (mine.IsEndPoint) return Continues(first) ? first : null;
        if (second is null) return TurnsInto(first) ? first : null;
        throw new ArgumentException("Junction with more than 2 connections is not supported yet.");
    }

    private bool Continues(SplineConnection other)
    {
        var type = SplineHelper.GetNavigationType(other.Spline);
        var (first, second) = SplineHelper.GetLastPointDirection(other);
        return type is SplineNavigationType.Vertical or SplineNavigationType.Horizontal
            || IsPushed(first) || IsPushed(second);
    }

    private SplineConnection ChooseBranch(SplineConnection a, SplineConnection b)
    {
        var (a1, a2) = SplineHelper.GetLastPointDirection(a);
        var (b1, b2) = SplineHelper.GetLastPointDirection(b);
        return IsPushed(a1 == b1 && a2 != b2 ? a2 : a1) ? a : b;
    }

    private bool TurnsInto(SplineConnection other)
    {
        var (first, second) = SplineHelper.GetLastPointDirection(other);
        bool isOnAxis = _main is Direction.Up or Direction.Down
            ? SplineHelper.IsVerticalTrigger(other.Spline)
            : SplineHelper.IsHorizontalTrigger(other.Spline);
        return isOnAxis && (_main == first || _main == second);
    }

    private bool IsPushed(Direction direction) => direction == _main || direction == _secondary;
}
