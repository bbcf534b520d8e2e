namespace Calvora.Engine.Input;

/// <summary>Something that the player did on a device.</summary>
public abstract record InputEvent;

/// <param name="Letter">The letter printed on the key in the player's layout, where it is not the US one.</param>
public sealed record KeyInput(Key Key, bool IsDown, Key? Letter = null) : InputEvent;

public sealed record TextInput(string Text) : InputEvent;

public enum PointerPhase { Move, Down, Up, Wheel }

/// <param name="Id"><see cref="Mouse"/>, or 0 for the first finger and 1 for the second.</param>
/// <param name="Position">Interface pixels: 1920 by 1080, from the bottom left.</param>
/// <param name="Wheel">Notches; up is positive.</param>
public sealed record PointerInput(int Id, PointerPhase Phase, Vector2 Position, Vector2 Wheel = default) : InputEvent
{
    public const int Mouse = -1;
}

public enum GamepadControl { LeftStick, RightStickPress }

/// <summary>From a gamepad or from the on-screen controls. A pressed button is (1, 0).</summary>
public sealed record GamepadInput(GamepadControl Control, Vector2 Value) : InputEvent;
