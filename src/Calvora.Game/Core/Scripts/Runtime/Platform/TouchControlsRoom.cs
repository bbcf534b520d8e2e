using static Core.Scripts.Runtime.Platform.PlatformProperties;

namespace Core.Scripts.Runtime.Platform;

/// <summary>
/// In a build with touch controls, moves and narrows its box to the place authored here, so that it keeps clear of
/// the on-screen joystick and interaction button in the screen's bottom corners. Elsewhere it changes nothing.
/// </summary>
public sealed class TouchControlsRoom : Component
{
    /// <summary>Interface pixels, as the box's own offset.</summary>
    [Authored(Main = true)] private Vector2 _offset;

    /// <summary>Interface pixels; zero keeps the authored width.</summary>
    [Authored] private float _width;

    protected override void OnCreate()
    {
        if (!HasTouchControls) return;
        var box = Box.Of(Entity);
        box.Offset = _offset;
        if (_width > 0) box.Width = _width;
    }
}
