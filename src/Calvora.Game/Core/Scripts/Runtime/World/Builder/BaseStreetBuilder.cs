using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World.Builder;

/// <summary>Ties a laid-out street to its data and says which of the street's markers the layout shows.</summary>
public class BaseStreetBuilder : Component
{
    [Authored] private bool _showPlaces = true;
    [Authored] private bool _showPointsOfInterest = true;
    [Authored] private bool _showSideQuests = true;

    [Authored(Main = true)] public Street Street { get; private set; } = null!;

    public bool MarkerMatchesFilter(StreetMarker marker) => marker.Type switch
    {
        StreetMarkerType.Place => _showPlaces,
        StreetMarkerType.PointOfInterest => _showPointsOfInterest,
        StreetMarkerType.SideQuest => _showSideQuests,
        _ => false,
    };
}

public sealed class MapStreetBuilder : BaseStreetBuilder;

public sealed class WorldStreetBuilder : BaseStreetBuilder;
