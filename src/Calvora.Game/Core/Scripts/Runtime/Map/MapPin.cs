namespace Core.Scripts.Runtime.Maps;

/// <summary>Makes a marker or a name grow less than the picture, so that zooming in uncovers the town.</summary>
public sealed class MapPin : Component
{
    private const float Restraint = -0.55f;

    [Authored(Main = true)] private MapZoom _zoom = null!;

    protected override void OnLateUpdate() => Entity.Scale = new Vector2(MathF.Pow(_zoom.Zoom, Restraint));
}
