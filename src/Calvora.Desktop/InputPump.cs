/*
 * Drains SDL's event queue once per pass of the game loop and posts each event the game
 * understands to the application's input. Pump offers an event to the keyboard, mouse, finger and
 * gamepad converters in turn; the first that returns an input wins, and null means the event is
 * not theirs or changes nothing. Pointer positions go through the window, which maps them to
 * interface pixels. Finger slots and the stick's position persist between calls, because SDL
 * reports only changes.
 */
using Calvora.Engine.Input;
using static SDL.SDL_EventType;

namespace Calvora.Desktop;

/// <summary>Turns the system's events into the game's input, in order and without dropping any.</summary>
internal sealed unsafe class InputPump
{
    private const float StickDeadZone = 0.2f;

    private readonly Application _app;
    private readonly Window _window;
    /// <summary>
    /// The index is the pointer number the game sees; null marks a free slot.
    /// </summary>
    private readonly SDL_FingerID?[] _fingers = new SDL_FingerID?[2];
    /// <summary>
    /// The raw position is kept apart from the posted one because each axis arrives in its own
    /// event and must be combined with the other's last raw value, even one inside the dead zone.
    /// </summary>
    private Vector2 _stick, _postedStick;

    public InputPump(Application app, Window window)
    {
        (_app, _window) = (app, window);
        // Without it there are simply no gamepad events.
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private bool MouseIsFinger => _app.Platform.HasTouchControls;

    public void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type == SDL_EVENT_QUIT) _app.Quit();
            else if ((FromKeyboard(e) ?? FromMouse(e) ?? FromFinger(e) ?? FromGamepad(e)) is { } input)
                _app.Input.Post(input);
        }
    }

    private static InputEvent? FromKeyboard(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !e.key.repeat =>
            new KeyInput(Keyboard.KeyAt(e.key.scancode), e.key.down, Keyboard.LetterOf(e.key.key)),
        SDL_EVENT_TEXT_INPUT => new TextInput(e.text.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// When the mouse stands in for a finger, it moves only while the left button is held, since a
    /// finger cannot hover, and its wheel is ignored.
    /// </summary>
    private PointerInput? FromMouse(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION when !MouseIsFinger || e.motion.state.HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_LMASK) =>
            Mouse(PointerPhase.Move, e.motion.x, e.motion.y),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Mouse(e.button.down ? PointerPhase.Down : PointerPhase.Up, e.button.x, e.button.y),
        SDL_EVENT_MOUSE_WHEEL when !MouseIsFinger =>
            Mouse(PointerPhase.Wheel, e.wheel.mouse_x, e.wheel.mouse_y, new Vector2(e.wheel.x, e.wheel.y)),
        _ => null,
    };

    private PointerInput Mouse(PointerPhase phase, float x, float y, Vector2 wheel = default) =>
        new(MouseIsFinger ? 0 : PointerInput.Mouse, phase, _window.ToInterface(new Vector2(x, y)), wheel);

    private PointerInput? FromFinger(in SDL_Event e)
    {
        PointerPhase? phase = e.Type switch
        {
            SDL_EVENT_FINGER_DOWN => PointerPhase.Down,
            SDL_EVENT_FINGER_MOTION => PointerPhase.Move,
            SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => PointerPhase.Up,
            _ => null,
        };
        if (phase is null) return null;
        // A new finger takes the first free number; a third one is ignored.
        var id = Array.IndexOf(_fingers, phase == PointerPhase.Down ? null : e.tfinger.fingerID);
        if (id < 0) return null;
        _fingers[id] = phase == PointerPhase.Up ? null : e.tfinger.fingerID;
        return new PointerInput(id, phase.Value, _window.FractionToInterface(new Vector2(e.tfinger.x, e.tfinger.y)));
    }

    private InputEvent? FromGamepad(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends axis and button events only for gamepads that have been opened.
                SDL_OpenGamepad(e.gdevice.which);
                return null;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                // Centres the stick, or a hero walking at that moment would never get the release.
                return Stick(default);
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when e.gaxis.Axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX:
                return Stick(_stick with { X = e.gaxis.value / 32768f });
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when e.gaxis.Axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                // SDL's vertical axis grows downwards; the negative divisor makes up positive, so
                // -32768 becomes 1.
                return Stick(_stick with { Y = e.gaxis.value / -32768f });
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP
                when e.gbutton.Button == SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK:
                return new GamepadInput(GamepadControl.RightStickPress, e.gbutton.down ? Vector2.UnitX : default);
            default:
                return null;
        }
    }

    private GamepadInput? Stick(Vector2 position)
    {
        _stick = position;
        // Inside the dead zone the stick reads as zero, and beyond length 1 it is scaled back to
        // the unit circle: (0.1, 0.1) gives (0, 0), (0.5, 0) stays, (1, 1) gives about (0.71,
        // 0.71). Values equal to the last one posted return null, so jitter near the centre posts
        // nothing.
        var value = position.Length() < StickDeadZone ? default : position / Math.Max(1, position.Length());
        return value == _postedStick ? null : new GamepadInput(GamepadControl.LeftStick, _postedStick = value);
    }
}
