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

    private Vector2 ClampPosition(Vector2 pan)
    {
        var bound = Vector2.Max(Box.Of(Entity).Size - Stage.Frame.Size / Zoom, Vector2.Zero) / 2;
        return Vector2.Clamp(pan, -bound, bound);
    }
}
