using Calvora.Engine.Input;

namespace Calvora.Engine.Interface;

/// <summary>
/// Plays the gamepad's left stick: the knob follows a finger from where it pressed, and springs back.
/// </summary>
public sealed class OnScreenStick : Component, IDragHandler
{
    [Authored(Main = true)] private Entity _knob = null!;

    /// <summary>The pixels of travel that give a full push.</summary>
    [Authored] private float _range = 80;

    private Vector2 _value;

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Push(Vector2.Zero);

    protected override void OnDisable() => Push(Vector2.Zero);

    private void Follow(PointerEvent pointer)
    {
        var travel = pointer.Position - pointer.PressPosition;
        Push(travel / Math.Max(_range, travel.Length()));
    }

    private void Push(Vector2 value)
    {
        if (value == _value) return;
        _value = value;
        _knob.Position = value * _range;
        App.Input.Post(new GamepadInput(GamepadControl.LeftStick, value));
    }
}
