using Calvora.Engine.Input;

namespace Calvora.Tools.Piloting;

// The movement and interact controls: keys, or the on-screen ones where the build has them.
public sealed partial class Pilot
{
    private Vector2 _push;
    private Application? _pushedIn;

    /// <summary>Holds one of the four directions until the next call; zero lets go. It takes no time.</summary>
    public void Push(Vector2 direction)
    {
        if (_pushedIn != App) (_push, _pushedIn) = (Vector2.Zero, App);
        if (direction == _push) return;

        if (_push != Vector2.Zero) Release(ArrowFor(_push));
        if (direction != Vector2.Zero) Hold(ArrowFor(direction));
        _push = direction;
    }

    /// <summary>Presses or releases the interact control. It takes no time.</summary>
    public void HoldInteract(bool isDown)
    {
        if (isDown) Hold(Key.Space);
        else Release(Key.Space);
    }

    public void PressInteract()
    {
        HoldInteract(true);
        Tick();
        HoldInteract(false);
        Tick();
    }

    private static Key ArrowFor(Vector2 direction) => direction switch
    {
        { X: > 0 } => Key.RightArrow,
        { X: < 0 } => Key.LeftArrow,
        { Y: > 0 } => Key.UpArrow,
        _ => Key.DownArrow,
    };
}
