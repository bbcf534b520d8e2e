/*
 * Describes a street as a place with a length and typed markers, which a BaseStreetBuilder filters
 * by type.
 */
namespace Core.Scripts.Runtime.World.Data;

public sealed class Street : Place
{
    /// <summary>The street's length in the map's units.</summary>
    [Authored] public int Length { get; private set; }

    [Authored] public StreetMarker[] Markers { get; private set; } = [];
}

public sealed class StreetMarker
{
    [Authored] public string Name { get; set; } = "";
    [Authored] public StreetMarkerType Type { get; set; }
    [Authored] public float RelativePosition { get; set; }
}

/// <summary>
/// A value added here stays hidden until BaseStreetBuilder.MarkerMatchesFilter has a case for it,
/// since its default answers false.
/// </summary>
public enum StreetMarkerType
{
    Place,
    PointOfInterest,
    SideQuest,
}
