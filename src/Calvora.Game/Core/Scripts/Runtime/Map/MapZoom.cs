namespace Core.Scripts.Runtime.Maps;

/// <summary>
/// Drags, pinches and wheels the map's picture, never past its edges. This object is scaled and its content is
/// panned, so the pan counts in pixels of the unzoomed picture.
/// </summary>
public sealed class MapZoom : Component
{
    /// <summary>Pixels that a press may travel and still be a click.</summary>
    private const float DistanceThreshold = 60;

    /// <summary>Seconds after a drag's release during which clicks stay blocked.</summary>
    private const float BlockerEnableDelay = 0.1f;

    private const float SmoothingRate = 12;
    private const float CenteringZoomIn = 0.5f;

    /// <summary>The steps by which the opening zoom backs off until the hero and the way ahead fit.</summary>
    private const float FittingStep = 0.02f;

    /// <summary>Screen pixels kept free around what the opening view must show.</summary>
    private const float FittingMargin = 24;

    // What a marker covers around its tip, in the pins' own pixels: the hero's, pulse included, and a place's "!".
    private static readonly Rect HeroMarker = new(-41, -5, 82, 101);
    private static readonly Rect PlaceMarker = new(-34, -4, 68, 68);

    /// <summary>Scale per pixel of change in the distance between two fingers.</summary>
    [Authored] private float _scalePerZoomUnit = 0.0001f;

    [Authored] private float _scalePerScrollUnit = 0.375f;
    [Authored] private float _minZoom = 1;
    [Authored] private float _maxZoom = 3;
    [Authored] private float _defaultZoom = 2;
    [Authored] private Box _positionTransform = null!;
    [Authored] private MapPlayerTracker _playerTracker = null!;
    [Authored] private CanvasGroup _blockerCanvasGroup = null!;

    /// <summary>The window's controls drawn over the picture, which no pin shows under.</summary>
    [Authored] private List<Box> _covers = [];

    private MapControls _controls = null!;
    private bool _isUpdating;
    private bool _secondaryTouch;
    private Vector2 _previousPosition;
    private float _previousDistance;
    private Vector2 _targetPosition;
    private float _targetScale;
    private float _distanceMoved;
    private float _blockerEnableTime;

    public float Zoom
    {
        get => Entity.Scale.X;
        private set => Entity.Scale = new Vector2(value);
    }

    public IReadOnlyList<Box> Covers => _covers;

    public Vector2 Pan
    {
        get => _positionTransform.Offset;
        private set => _positionTransform.Offset = value;
    }

    private Vector2 PrimaryPosition => _controls.Position.PrimaryTouch.ReadVector();
    private float FingerDistance => Vector2.Distance(PrimaryPosition, _controls.Zoom.SecondaryTouch.ReadVector());

    /// <summary>Jumps to the player's marker at the default zoom, and eases a little further in.</summary>
    public void CenterOnPlayer()
    {
        Zoom = _defaultZoom;
        _targetScale = _defaultZoom + CenteringZoomIn;
        _targetPosition = -_playerTracker.Position;
        Pan = ClampPosition(_targetPosition);
    }

    /// <summary>
    /// Opens where the hero and every place the story sends the player to all show, clear of the window's controls,
    /// as close in as that allows and no closer than <see cref="CenterOnPlayer"/> would. Where they cannot all show,
    /// the places do without the hero, and failing that the one nearest the hero does alone.
    /// </summary>
    public void ShowTheWay(IReadOnlyList<MapPlaceSpot> leads)
    {
        CenterOnPlayer();
        if (leads.Count == 0) return;
        var picture = _positionTransform.Entity;
        (Vector2 Point, Rect Reach) hero = (_playerTracker.Position, HeroMarker);
        List<(Vector2 Point, Rect Reach)> places =
            [.. leads.Select(spot => (OnThePicture(spot), spot.IsOnTheHero ? Lifted : PlaceMarker))];
        var nearest = places.MinBy(place => Vector2.Distance(place.Point, hero.Point));
        var (insetBelow, insetAbove) = CoveredBands();
        List<(Vector2 Point, Rect Reach)>[] choices = [[hero, .. places], places, [nearest]];
        foreach (var marks in choices)
        {
            if (Fit(marks, insetBelow, insetAbove) is not var (zoom, centre)) continue;
            Zoom = Math.Max(_minZoom, zoom * _defaultZoom / (_defaultZoom + CenteringZoomIn));
            _targetScale = zoom;
            _targetPosition = -centre;
            Pan = ClampPosition(_targetPosition);
            return;
        }

        Vector2 OnThePicture(MapPlaceSpot spot) =>
            picture.ToLocal(Vector2.Transform(spot.Point, spot.Entity.Parent!.WorldMatrix));
    }

    public void DisableControls() => _controls.Disable();

    /// <summary>Does nothing while the picture is hidden; showing it enables the controls anyway.</summary>
    public void EnableControls()
    {
        if (IsLive) _controls.Enable();
    }

    protected override void OnCreate()
    {
        _controls = new MapControls(this);
        _controls.Position.PrimaryTouch.Started += PrimaryTouchStarted;
        _controls.Position.PrimaryTouch.Canceled += PrimaryTouchEnded;
        _controls.Zoom.SecondaryTouch.Started += SecondaryTouchStarted;
        _controls.Zoom.SecondaryTouch.Canceled += SecondaryTouchEnded;
        _controls.Zoom.MouseScroll.Performed += ScrollPerformed;
        _blockerCanvasGroup.CatchesPointer = false;
    }

    protected override void OnEnable()
    {
        _controls.Enable();
        (_targetPosition, _targetScale) = (Pan, Zoom);
    }

    protected override void OnDisable() => _controls.Disable();

    protected override void OnUpdate()
    {
        var fraction = Maths.Clamp01(App.Clock.Delta * SmoothingRate);
        Zoom += (_targetScale - Zoom) * fraction;
        Pan = ClampPosition(Pan + (_targetPosition - Pan) * fraction);

        if (!_isUpdating) ReleaseBlockerInTime();
        else if (_secondaryTouch) Pinch();
        else Drag();
    }

    private void PrimaryTouchStarted(InputContext context) =>
        (_isUpdating, _distanceMoved, _previousPosition) = (true, 0, context.Value);

    private void PrimaryTouchEnded(InputContext context) => (_isUpdating, _blockerEnableTime) = (false, 0);

    private void SecondaryTouchStarted(InputContext context) =>
        (_secondaryTouch, _previousDistance) = (true, FingerDistance);

    // The drag goes on from where the first finger is now, without a jump.
    private void SecondaryTouchEnded(InputContext context) =>
        (_secondaryTouch, _blockerEnableTime, _previousPosition) = (false, 0, PrimaryPosition);

    private void ScrollPerformed(InputContext context)
    {
        ZoomBy(context.Value.Y * _scalePerScrollUnit);
        _targetPosition = Pan;
    }

    private void Pinch()
    {
        ZoomBy((FingerDistance - _previousDistance) * _scalePerZoomUnit);
        _previousDistance = FingerDistance;
    }

    private void Drag()
    {
        var step = PrimaryPosition - _previousPosition;
        _previousPosition = PrimaryPosition;
        _distanceMoved += step.Length();
        _targetPosition = ClampPosition(_targetPosition + step / Zoom);
        if (_distanceMoved > DistanceThreshold) _blockerCanvasGroup.CatchesPointer = true;
    }

    private void ReleaseBlockerInTime()
    {
        _blockerEnableTime += App.Clock.Delta;
        if (_blockerEnableTime > BlockerEnableDelay) _blockerCanvasGroup.CatchesPointer = false;
    }

    private void ZoomBy(float change) => _targetScale = Math.Clamp(Zoom + change, _minZoom, _maxZoom);

    private static Rect Lifted => PlaceMarker with { Height = PlaceMarker.Height + MapPlaceSpot.HeroHeight };

    /// <summary>
    /// The closest zoom, from the one that centring eases to down to the farthest, at which every mark fits the
    /// screen between the bands that the controls cover, and the point of the picture to put in the screen's middle.
    /// </summary>
    private (float Zoom, Vector2 Centre)? Fit(IReadOnlyList<(Vector2 Point, Rect Reach)> marks, float below, float above)
    {
        var room = Stage.Frame.Size - new Vector2(2 * FittingMargin, below + above + 2 * FittingMargin);
        for (var zoom = _defaultZoom + CenteringZoomIn; zoom >= _minZoom - FittingStep / 2; zoom -= FittingStep)
        {
            var scale = MapPin.ScaleAt(zoom);
            var span = marks.Select(mark => mark.Reach.Transformed(Matrix3x2.CreateScale(scale)
                    * Matrix3x2.CreateTranslation(mark.Point)))
                .Aggregate((all, one) => all.Union(one));
            if (span.Width * zoom > room.X || span.Height * zoom > room.Y) continue;
            // The screen's middle lies off the free room's middle by half the difference of the bands.
            return (zoom, span.Center + new Vector2(0, (above - below) / 2 / zoom));
        }

        return null;
    }

    /// <summary>How far the window's controls reach in from the screen's bottom and top edges, in screen pixels.</summary>
    private (float Below, float Above) CoveredBands()
    {
        var (below, above) = (0f, 0f);
        foreach (var cover in _covers.Where(cover => cover.Entity.IsActive))
        {
            var rect = cover.ScreenRect;
            if (rect.Center.Y < Stage.Frame.Center.Y) below = Math.Max(below, rect.Top - Stage.Frame.Bottom);
            else above = Math.Max(above, Stage.Frame.Top - rect.Bottom);
        }

        return (below, above);
    }

    private Vector2 ClampPosition(Vector2 pan)
    {
        var bound = Vector2.Max(Box.Of(Entity).Size - Stage.Frame.Size / Zoom, Vector2.Zero) / 2;
        return Vector2.Clamp(pan, -bound, bound);
    }
}
