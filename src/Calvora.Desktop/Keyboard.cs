/*
 * Translates SDL's two views of a key press into the engine's keys: the scancode gives its place
 * on the keyboard, the keycode what the player's layout prints there. On a French layout, the key
 * at the place of Q yields Key.Q from KeyAt and Key.A from LetterOf.
 */
using Calvora.Engine.Input;
using static SDL.SDL_Scancode;

namespace Calvora.Desktop;

internal static class Keyboard
{
    /// <summary>
    /// Ranges map by offset, so Key must keep its letters and F1 to F12 consecutive and in SDL's
    /// order: C is two past A in both.
    /// </summary>
    public static Key KeyAt(SDL_Scancode place) => place switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (place - SDL_SCANCODE_F1),
        SDL_SCANCODE_UP => Key.UpArrow,
        SDL_SCANCODE_DOWN => Key.DownArrow,
        SDL_SCANCODE_LEFT => Key.LeftArrow,
        SDL_SCANCODE_RIGHT => Key.RightArrow,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_SCANCODE_LALT => Key.LeftAlt,
        _ => Key.Other,
    };

    /// <summary>The Latin letter that the player's layout gives a key, if it is one.</summary>
    public static Key? LetterOf(SDL_Keycode code) => (int)code is >= 'a' and <= 'z' ? Key.A + ((int)code - 'a') : null;
}
