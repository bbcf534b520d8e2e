using Calvora.Engine.Input;

namespace Calvora.Tools.Piloting;

public sealed partial class Pilot
{
    private const int DragUpdates = 12;

    private int PointerId => HasTouchControls ? 0 : PointerInput.Mouse;

    public void Hold(Key key) => App.Input.Post(new KeyInput(key, IsDown: true));

    public void Release(Key key) => App.Input.Post(new KeyInput(key, IsDown: false));

    /// <summary>A short press, over two updates.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Tick();
        Release(key);
        Tick();
    }

    /// <summary>Types letters and digits as a keyboard does: the key, then its text.</summary>
    public void Type(string text)
    {
        foreach (var letter in text)
        {
            var key = char.IsAsciiLetter(letter) ? Key.A + (char.ToUpperInvariant(letter) - 'A') : Key.Other;
            Hold(key);
            App.Input.Post(new TextInput($"{letter}"));
            Tick();
            Release(key);
            Tick();
        }
    }

    /// <summary>One event of the mouse or, with touch controls, of the first finger; then one update.</summary>
    public void Point(PointerPhase phase, Vector2 position)
    {
        App.Input.Post(new PointerInput(PointerId, phase, position));
        Tick();
    }

    /// <summary>Clicks whatever is at a point of the interface.</summary>
    public void ClickAt(Vector2 position)
    {
        if (!HasTouchControls) Point(PointerPhase.Move, position);
        Point(PointerPhase.Down, position);
        Point(PointerPhase.Up, position);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        if (!HasTouchControls) Point(PointerPhase.Move, from);
        Point(PointerPhase.Down, from);
        for (var i = 1; i <= DragUpdates; i++) Point(PointerPhase.Move, Vector2.Lerp(from, to, (float)i / DragUpdates));
        Point(PointerPhase.Up, to);
    }

    /// <summary>Turns the mouse wheel; up is positive.</summary>
    public void Scroll(Vector2 position, float notches)
    {
        App.Input.Post(new PointerInput(PointerInput.Mouse, PointerPhase.Wheel, position, new Vector2(0, notches)));
        Tick();
    }
}
