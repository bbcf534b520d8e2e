/*
 * Holds one Control per path, all made at construction. The Apply overloads turn device events
 * into values, and bindings keep the Control objects themselves, so only Value may change, never
 * the object.
 */
namespace Calvora.Engine.Input;

/// <summary>The value of every control that a binding can name, by its path. A held button is (1, 0).</summary>
internal sealed class Controls
{
    public const string AnyKey = "<Keyboard>/anyKey";
    public const string Scroll = "<Mouse>/scroll";

    /// <summary>
    /// Indexed by the enum's number, which works while Key counts up from 0 without gaps.
    /// </summary>
    private static readonly string[] Keys = [.. Enum.GetNames<Key>().Select(name => $"<Keyboard>/{name}")];
    private static readonly string[] Pad = [.. Enum.GetNames<GamepadControl>().Select(name => $"<Gamepad>/{name}")];
    /// <summary>
    /// In the order of pointer ids: the mouse, -1, comes first, then fingers 0 and 1.
    /// </summary>
    private static readonly string[] Pointers = ["<Mouse>", "<Touchscreen>/touch0", "<Touchscreen>/touch1"];
    private static readonly string[] Presses = [.. Pointers.Select(pointer => $"{pointer}/press")];
    private static readonly string[] Positions = [.. Pointers.Select(pointer => $"{pointer}/position")];

    private readonly Dictionary<string, Control> _byPath = ((string[])[AnyKey, Scroll, .. Keys, .. Pad, .. Presses, .. Positions])
        .ToDictionary(path => path, _ => new Control(), StringComparer.OrdinalIgnoreCase);

    public Control this[string path] =>
        _byPath.GetValueOrDefault(path) ?? throw new ArgumentException($"There is no control '{path}'.");

    public void Set(string path, Vector2 value) => _byPath[path].Value = value;

    /// <summary>W, A, S and D are places, so that they steer on any layout; other letters are what is printed.</summary>
    public void Apply(KeyInput input)
    {
        // On a French layout, the place W printed Z stays W, while the place Q printed A becomes
        // Other, so that it does not steer.
        var key = Steers(input.Key) || input.Letter is not { } letter ? input.Key : Steers(letter) ? Key.Other : letter;
        Set(Keys[(int)key], input.IsDown ? Vector2.UnitX : Vector2.Zero);
    }

    public void Apply(GamepadInput input) => Set(Pad[(int)input.Control], input.Value);

    public void Apply(PointerInput input)
    {
        var index = input.Id - PointerInput.Mouse;
        // A third finger, id 2, gives index 3 and is ignored.
        if (index >= Pointers.Length) return;
        Set(Positions[index], input.Position);
        // Notches add up within one update; Devices sets the scroll to zero at the start of the
        // next.
        if (input.Phase == PointerPhase.Wheel) Set(Scroll, this[Scroll].Value + input.Wheel);
        else if (input.Phase != PointerPhase.Move) Set(Presses[index], input.Phase == PointerPhase.Down ? Vector2.UnitX : Vector2.Zero);
    }

    private static bool Steers(Key key) => key is Key.W or Key.A or Key.S or Key.D;

    internal sealed class Control
    {
        public Vector2 Value { get; set; }
    }
}
