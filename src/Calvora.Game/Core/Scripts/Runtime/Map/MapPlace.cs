using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Maps;

/// <summary>Where one place of the town lies on the map's picture.</summary>
public abstract class MapPlace : Component
{
    [Authored(Main = true)] public Place Data { get; private set; } = null!;

    /// <summary>The point for someone who is in this place, as the picture is panned and zoomed now.</summary>
    public Vector2 GetPosition(CharacterPosition position) => GetPositionAt(position.Position);

    /// <summary>The point for someone who stands this many units into the place.</summary>
    public abstract Vector2 GetPositionAt(float position);
}

/// <summary>A place that is one point of the map, wherever one stands in it.</summary>
public sealed class MapBuilding : MapPlace
{
    [Authored] private Entity _position = null!;

    public override Vector2 GetPositionAt(float position) => _position.WorldPosition;
}

/// <summary>A place that is a line of the map, drawn from the street's x = 0 to its length.</summary>
public sealed class MapStreet : MapPlace, ICheckable
{
    [Authored] private Spline _spline = null!;

    public override Vector2 GetPositionAt(float position) => GetCoordsAt(position);

    /// <summary>A position beyond either end of the street gives that end.</summary>
    public Vector2 GetCoordsAt(float position) => _spline.Evaluate(position / ((Street)Data).Length);

    public void Check(Findings findings)
    {
        if (Data is not Street { Length: > 0 }) findings.Add($"'{Data.Id}' must be a street with a length");
    }
}
