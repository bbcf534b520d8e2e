using Calvora.Engine.Input;

namespace Calvora.Engine.Interface;

/// <summary>Holds a gamepad button down for as long as its object is pressed.</summary>
public sealed class OnScreenButton : Component, IPressHandler
{
    [Authored(Main = true)] private GamepadControl _control;

    private bool _isDown;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Hold(true);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Hold(false);

    protected override void OnDisable() => Hold(false);

    private void Hold(bool isDown)
    {
        if (isDown == _isDown) return;
        _isDown = isDown;
        App.Input.Post(new GamepadInput(_control, isDown ? Vector2.UnitX : Vector2.Zero));
    }
}
