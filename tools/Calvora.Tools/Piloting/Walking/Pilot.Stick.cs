using Calvora.Engine.Input;
using Calvora.Engine.Interface;

namespace Calvora.Tools.Piloting;

// The movement and interact controls: keys, or two thumbs on the on-screen ones where the build has those.
public sealed partial class Pilot
{
    private const int StickThumb = 0;
    private const int ButtonThumb = 1;
    private const float StickTravel = 120;
    private const float RegripTime = 0.15f;

    private Vector2 _push;
    private Application? _pushedIn;
    private double _pushedAt;
    private Vector2 _stickGrip;
    private Vector2 _buttonGrip;

    /// <summary>Holds one of the four directions until the next call; zero lets go. It takes no time.</summary>
    public void Push(Vector2 direction)
    {
        if (_pushedIn != App) (_push, _pushedIn) = (Vector2.Zero, App);
        if (HasTouchControls && HasLostGrip) PushStick(Vector2.Zero);
        if (direction == _push) return;

        if (HasTouchControls) PushStick(direction);
        else PushKeys(direction);
    }

    /// <summary>Presses or releases the interact control. It takes no time.</summary>
    public void HoldInteract(bool isDown)
    {
        if (!HasTouchControls)
        {
            App.Input.Post(new KeyInput(Key.Space, isDown));
            return;
        }

        if (isDown) _buttonGrip = WaitFor<OnScreenButton>().Entity.GetInChildren<Box>()!.ScreenCenter;
        App.Input.Post(new PointerInput(ButtonThumb, isDown ? PointerPhase.Down : PointerPhase.Up, _buttonGrip));
    }

    public void PressInteract()
    {
        // Just after the controls come back a press is not heard, as a player finds out by trying again.
        WaitAtMost(3, () => Core.Scripts.Runtime.Players.Player.InScene is not { InputEnabled: true } player || player.HeedsInteract);
        HoldInteract(true);
        Tick();
        HoldInteract(false);
        Tick();
    }

    // A thumb that came down while the stick was hidden holds nothing, and has to come down again.
    private bool HasLostGrip =>
        _push != Vector2.Zero && Elapsed > _pushedAt + RegripTime && HasControl && Player.CurrentInput == Vector2.Zero;

    private static Key ArrowFor(Vector2 direction) => direction switch
    {
        { X: > 0 } => Key.RightArrow,
        { X: < 0 } => Key.LeftArrow,
        { Y: > 0 } => Key.UpArrow,
        _ => Key.DownArrow,
    };

    private void PushKeys(Vector2 direction)
    {
        if (_push != Vector2.Zero) Release(ArrowFor(_push));
        if (direction != Vector2.Zero) Hold(ArrowFor(direction));
        _push = direction;
    }

    private void PushStick(Vector2 direction)
    {
        if (_push == Vector2.Zero)
        {
            _stickGrip = Find<OnScreenStick>().Entity.Require<Box>().ScreenCenter;
            App.Input.Post(new PointerInput(StickThumb, PointerPhase.Down, _stickGrip));
        }

        var phase = direction == Vector2.Zero ? PointerPhase.Up : PointerPhase.Move;
        App.Input.Post(new PointerInput(StickThumb, phase, _stickGrip + direction * StickTravel));
        (_push, _pushedAt) = (direction, Elapsed);
    }
}
