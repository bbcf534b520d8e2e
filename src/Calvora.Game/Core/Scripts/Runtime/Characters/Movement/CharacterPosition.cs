using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Characters;

/// <summary>Where a character is, as its motor publishes it for the map.</summary>
public sealed class CharacterPosition : DataAsset
{
    public Place? Place { get; private set; }
    public string? GateId { get; private set; }

    /// <summary>The character's world x.</summary>
    public float Position { get; private set; }

    public void UpdatePlace(Place place) => Place = place;

    public void UpdateGate(string gateId) => GateId = gateId;

    public void UpdatePosition(float position) => Position = position;
}
