namespace Calvora.Engine.Input;

/// <summary>
/// The state of keyboard, pointers and gamepad. Posted events are applied one by one at the start of the next update,
/// so a press and its release within one update both arrive.
/// </summary>
public sealed class Devices
{
    private readonly Queue<InputEvent> _queue = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _typed = [];
    private readonly List<InputAction> _enabled = [];
    private readonly List<InputAction> _listening = [];

    public Devices(Application app) => app.Loop.Add(FramePhase.Input, Run);

    public event Action<PointerInput>? PointerEvent;
    public event Action<string>? TextEntered;
    public event Action<Key>? KeyPressed;

    /// <summary>Where the mouse or a finger last was, in interface pixels.</summary>
    public Vector2 Pointer { get; private set; }

    internal Controls Controls { get; } = new();

    public void Post(InputEvent input) => _queue.Enqueue(input);

    /// <summary>Whether the key at that place went down in this update.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Whether the key printed with that letter went down in this update, wherever the layout puts it.</summary>
    public bool WasTyped(Key letter) => _typed.Contains(letter);

    internal void Add(InputAction action) => _enabled.Add(action);

    internal void Remove(InputAction action) => _enabled.Remove(action);

    private void Run()
    {
        _pressed.Clear();
        _typed.Clear();
        Controls.Set(Controls.Scroll, Vector2.Zero);
        Dispatch();
        for (var left = _queue.Count; left > 0; left--) Apply(_queue.Dequeue());
    }

    private void Apply(InputEvent input)
    {
        switch (input)
        {
            case KeyInput { IsDown: true } key when _down.Add(key.Key):
                _pressed.Add(key.Key);
                _typed.Add(key.Letter ?? key.Key);
                Controls.Apply(key);
                // Each new key counts as "any key", even while another is still held.
                Controls.Set(Controls.AnyKey, Vector2.UnitX * _down.Count);
                Dispatch();
                KeyPressed?.Invoke(key.Key);
                break;
            case KeyInput { IsDown: false } key when _down.Remove(key.Key):
                Controls.Apply(key);
                Controls.Set(Controls.AnyKey, Vector2.Zero);
                Dispatch();
                break;
            case PointerInput pointer:
                Pointer = pointer.Position;
                Controls.Apply(pointer);
                Dispatch();
                PointerEvent?.Invoke(pointer);
                break;
            case GamepadInput gamepad:
                Controls.Apply(gamepad);
                Dispatch();
                break;
            case TextInput text:
                TextEntered?.Invoke(text.Text);
                break;
        }
    }

    // An action enabled by a handler does not hear the press that led to it.
    private void Dispatch()
    {
        _listening.Clear();
        _listening.AddRange(_enabled);
        foreach (var action in _listening) action.Refresh();
    }
}
