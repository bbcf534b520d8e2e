namespace Calvora.Engine.Input;

public enum InputPhase { Started, Performed, Canceled }

/// <summary>What a handler is told. <see cref="Value"/> is zero when the action is cancelled.</summary>
public readonly record struct InputContext(InputAction Action, InputPhase Phase, Vector2 Value);

/// <summary>
/// A named thing that the player can do. It is started and performed when its controls leave their rest, performed
/// again at every change unless it is a button, and cancelled when they come back or when it is disabled meanwhile.
/// </summary>
public sealed class InputAction
{
    private readonly Devices _devices;
    private readonly List<Func<Vector2>> _bindings;
    private readonly bool _isButton;
    private readonly bool _hearsWhatIsHeld;
    private Vector2 _lastSeen;
    private bool _isInProgress;

    internal InputAction(Devices devices, string name, bool isButton, bool hearsWhatIsHeld, List<Func<Vector2>> bindings) =>
        (_devices, Name, _isButton, _hearsWhatIsHeld, _bindings) = (devices, name, isButton, hearsWhatIsHeld, bindings);

    public event Action<InputContext>? Started;
    public event Action<InputContext>? Performed;
    public event Action<InputContext>? Canceled;

    public string Name { get; }

    public bool IsEnabled { get; private set; }

    /// <summary>When set, a press that begins while this gives false is not heard.</summary>
    public Func<bool>? IsHeard { get; set; }

    public bool IsPressed => _isInProgress;

    /// <summary>
    /// True while one of its controls is away from rest, even one held since before the action was enabled, which
    /// without the initial state check it does not hear as a press.
    /// </summary>
    public bool IsHeldDown => IsEnabled && Strongest() != Vector2.Zero;

    /// <summary>The strongest of its bindings; zero while it is not in progress.</summary>
    public Vector2 ReadVector() => _isInProgress ? _lastSeen : Vector2.Zero;

    /// <summary>With the initial state check, a control that is already held starts the action at the next update.</summary>
    public void Enable()
    {
        if (IsEnabled) return;
        IsEnabled = true;
        _lastSeen = _hearsWhatIsHeld ? Vector2.Zero : Strongest();
        _devices.Add(this);
    }

    public void Disable()
    {
        if (!IsEnabled) return;
        IsEnabled = false;
        _devices.Remove(this);
        Cancel();
    }

    /// <summary>Subscribes to all three phases.</summary>
    public void Listen(Action<InputContext> handler) =>
        (Started, Performed, Canceled) = (Started + handler, Performed + handler, Canceled + handler);

    public void StopListening(Action<InputContext> handler) =>
        (Started, Performed, Canceled) = (Started - handler, Performed - handler, Canceled - handler);

    internal void Refresh()
    {
        var value = Strongest();
        if (!IsEnabled || value == _lastSeen) return;
        _lastSeen = value;
        if (value == Vector2.Zero)
        {
            Cancel();
            return;
        }

        var begins = !_isInProgress;
        if (begins && IsHeard?.Invoke() == false) return;
        _isInProgress = true;
        if (begins) Raise(Started, InputPhase.Started);
        if (_isInProgress && (begins || !_isButton)) Raise(Performed, InputPhase.Performed);
    }

    private void Cancel()
    {
        if (!_isInProgress) return;
        _isInProgress = false;
        Raise(Canceled, InputPhase.Canceled);
    }

    private Vector2 Strongest()
    {
        var strongest = Vector2.Zero;
        foreach (var binding in _bindings)
        {
            if (binding() is var value && value.LengthSquared() > strongest.LengthSquared()) strongest = value;
        }

        return strongest;
    }

    private void Raise(Action<InputContext>? handlers, InputPhase phase)
    {
        var context = new InputContext(this, phase, ReadVector());
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(context);
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }
    }
}
