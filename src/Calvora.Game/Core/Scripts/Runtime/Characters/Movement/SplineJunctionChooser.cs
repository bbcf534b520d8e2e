using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Characters;

/// <summary>Picks the path that a push of the stick asks for at a node.</summary>
public readonly struct SplineJunctionChooser
{
    private readonly Direction _main;
    private readonly Direction _secondary;

    /// <summary>Up, down, or zero for a level push.</summary>
    private readonly int _rise;

    public SplineJunctionChooser(Vector2 targetVelocity)
    {
        _rise = MathF.Sign(targetVelocity.Y);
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
        if (mine.IsEndPoint)
        {
            // Where a level path ends in stairs, only the key of their arrow takes them: a hero held along the floor
            // stops at their head or foot rather than be carried up or down a flight that nobody asked for.
            if (second is not null && IsUnaskedFlight(second)) second = null;
            if (IsUnaskedFlight(first)) (first, second) = (second, null);
            if (first is null) return null;
            if (second is not null) return ChooseBranch(first, second);
            return Continues(first) ? first : null;
        }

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

    /// <summary>Stairs leaving the node, up or down as their fork's arrow shows, that the push does not lead up or down.</summary>
    private bool IsUnaskedFlight(SplineConnection other)
    {
        if (SplineHelper.GetNavigationType(other.Spline) is not (SplineNavigationType.RotatedLeft
                or SplineNavigationType.RotatedRight)) return false;
        var away = other.Percent is 0 ? SplineDirection.Forward : SplineDirection.Backward;
        var way = other.Spline.Heading(other.Percent, away);
        return Bifurcations.IsUpOrDown(way) && MathF.Sign(way.Y) != _rise;
    }
}
