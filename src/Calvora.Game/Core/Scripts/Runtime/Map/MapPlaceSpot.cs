using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Maps;

/// <summary>
/// Stands a marker's tip on the map's own point for a place, so that it leads where the hero's marker will stand on
/// arriving: a building's one point, or the point of a street as many units along it as the person it sends the
/// player to stands. Where the hero's marker stands on that point already, it stands on the hero's head instead, so
/// that neither hides the other.
/// </summary>
public sealed class MapPlaceSpot : Component
{
    /// <summary>How far above its point the hero's marker reaches, in the pins' own pixels, pulse included.</summary>
    public const float HeroHeight = 104;

    /// <summary>Picture pixels within which the hero's marker counts as standing on the same point.</summary>
    private const float SameSpot = 40;

    [Authored(Main = true)] public Place Place { get; private set; } = null!;

    /// <summary>In the place's own units from its start; a building ignores it.</summary>
    [Authored] public float At { get; private set; }

    /// <summary>The part that is drawn and scaled with the zoom, pivoted on its tip.</summary>
    [Authored] private Entity _pin = null!;

    private Vector2 _point;
    private bool _onTheHero;
    private (Place Place, float At)? _lead;

    /// <summary>Whether the place has a point on the map, as of the last time the map was opened.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>
    /// Where the marker's tip points, in the coordinates of its parent: its place's point, whether or not it is
    /// lifted onto the hero's head.
    /// </summary>
    public Vector2 Point => _point;

    public bool IsOnTheHero => IsPlaced && _onTheHero;

    /// <summary>The marker as drawn: shown only while its place has something for the player.</summary>
    public Entity Pin => _pin;

    /// <summary>
    /// Sends the marker, until told otherwise, to a spot of a place in place of its own: where the story sends the
    /// player now. Null brings it back to its own.
    /// </summary>
    public void Lead(Place? place, float at) => _lead = place is null ? null : (place, at);

    /// <summary>Once the picture is laid out: finds the point among the map's places, and the hero on it.</summary>
    public void Settle(IEnumerable<MapPlace> places, Vector2? hero)
    {
        var (target, at) = _lead ?? (Place, At);
        var place = places.FirstOrDefault(one => one.Data == target);
        IsPlaced = place is not null;
        if (place is null) return;
        var parent = Entity.Parent!;
        _point = parent.ToLocal(place.GetPositionAt(at));
        _onTheHero = hero is { } seen && Vector2.Distance(parent.ToLocal(seen), _point) < SameSpot;
        Lay();
    }

    // The pin's scale follows the zoom, and the lift onto the hero's head with it.
    protected override void OnLateUpdate()
    {
        if (IsPlaced) Lay();
    }

    private void Lay() => Box.Of(Entity).Offset = _point + new Vector2(0, _onTheHero ? HeroHeight * _pin.Scale.Y : 0);
}
