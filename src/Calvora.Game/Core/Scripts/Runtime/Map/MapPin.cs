namespace Core.Scripts.Runtime.Maps;

/// <summary>
/// Makes a marker or a name grow less than the picture, so that zooming in uncovers the town; and fades it out while
/// it reaches under one of the window's own controls, where only its rim would peep out and read as part of them.
/// </summary>
public sealed class MapPin : Component
{
    private const float Restraint = -0.55f;

    /// <summary>Seconds of game time from shown to hidden, and back.</summary>
    private const float FadeTime = 0.2f;

    [Authored(Main = true)] private MapZoom _zoom = null!;

    private CanvasGroup _group = null!;

    // A group of its own: whatever else fades the pin keeps doing so.
    protected override void OnCreate() => _group = Entity.Add<CanvasGroup>();

    protected override void OnEnable() => _group.Alpha = IsCovered ? 0 : 1;

    /// <summary>A pin's scale on the picture while the picture is shown at <paramref name="zoom"/>.</summary>
    public static float ScaleAt(float zoom) => MathF.Pow(zoom, Restraint);

    protected override void OnLateUpdate()
    {
        Entity.Scale = new Vector2(ScaleAt(_zoom.Zoom));
        var step = App.Clock.Delta / FadeTime;
        _group.Alpha = Maths.Clamp01(_group.Alpha + (IsCovered ? -step : step));
    }

    private bool IsCovered
    {
        get
        {
            var rect = Box.Of(Entity).ScreenRect;
            foreach (var cover in _zoom.Covers)
            {
                if (cover.Entity.IsActive && cover.ScreenRect.Overlaps(rect)) return true;
            }
            return false;
        }
    }
}
