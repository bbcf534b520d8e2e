namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Draws the mouse cursor in the game's style, gilds it over buttons and hides it while it lies still.
/// </summary>
public sealed class HUDCursor : Component
{
    [Authored] private bool _hideWhenInactive = true;

    /// <summary>Seconds of game time.</summary>
    [Authored] private float _idleTimeBeforeHiding = 3;

    [Authored] private Sprite _normalCursor = null!;
    [Authored] private Sprite _hoverCursor = null!;

    private readonly List<Entity> _hits = [];
    private double _lastMouseMoveTime;
    private Vector2 _lastMousePosition;

    protected override void OnStart()
    {
        if (PlatformProperties.HasTouchControls) Enabled = false;
        else Wake();
    }

    protected override void OnUpdate()
    {
        CheckHover();
        if (_hideWhenInactive) CheckVisibility();
    }

    // The next scene may have no cursor of its own to bring it back.
    protected override void OnDisable() => App.Screen.CursorVisible = true;

    private void CheckHover()
    {
        _hits.Clear();
        App.Interface.RaycastAll(App.Input.Pointer, _hits);
        var isOverButton = false;
        foreach (var hit in _hits) isOverButton |= hit.GetInParents<Button>() is not null;
        App.Screen.Cursor = isOverButton ? _hoverCursor : _normalCursor;
    }

    private void CheckVisibility()
    {
        if (App.Input.Pointer != _lastMousePosition) Wake();
        else if (App.Clock.Time - _lastMouseMoveTime >= _idleTimeBeforeHiding) App.Screen.CursorVisible = false;
    }

    private void Wake()
    {
        (_lastMousePosition, _lastMouseMoveTime) = (App.Input.Pointer, App.Clock.Time);
        App.Screen.CursorVisible = true;
    }
}
