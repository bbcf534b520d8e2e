namespace Core.Scripts.Runtime.Maps;

/// <summary>
/// Keeps a place's name on the map readable: while a place's marker reaches over it, at whatever zoom, and on the
/// hero's head above all, the name rises just clear of the marker's top, and it comes back down once nothing covers
/// it.
/// </summary>
public sealed class MapNameClearance : Component
{
    /// <summary>Interface pixels kept between a risen name and the top of the marker under it.</summary>
    private const float Gap = 4;

    private Box _box = null!;
    private Vector2 _spot;
    private MapPlaceSpot[] _markers = [];

    protected override void OnStart()
    {
        _box = Box.Of(Entity);
        _spot = _box.Offset;
        // The names and the markers lie in the same picture, two levels up.
        _markers = [.. Entity.Parent!.Parent!.AllInChildren<MapPlaceSpot>(includeInactive: true)];
    }

    protected override void OnLateUpdate()
    {
        _box.Offset = _spot;
        var name = _box.ScreenRect;
        float lift = 0;
        foreach (var marker in _markers)
        {
            if (!marker.IsPlaced || !marker.Pin.IsActive) continue;
            var pin = Box.Of(marker.Pin).ScreenRect;
            if (pin.Overlaps(name)) lift = MathF.Max(lift, pin.Top - name.Bottom + Gap);
        }

        if (lift <= 0) return;
        float pixelsPerUnit = Vector2.TransformNormal(Vector2.UnitY, Entity.Parent!.WorldMatrix).Length();
        if (pixelsPerUnit > 0) _box.Offset = _spot + new Vector2(0, lift / pixelsPerUnit);
    }
}
