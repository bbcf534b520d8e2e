namespace Calvora.Engine.Input;

/// <summary>Base of a typed view of one map, whose receivers hear every phase of every action.</summary>
public abstract class MapActions<TReceiver>(ActionMap map) where TReceiver : class
{
    private readonly List<TReceiver> _receivers = [];

    public bool IsEnabled => map.IsEnabled;

    public void Enable() => map.Enable();

    public void Disable() => map.Disable();

    /// <summary>A receiver is registered once, however often it is added.</summary>
    public void AddCallbacks(TReceiver? receiver)
    {
        if (receiver is null || _receivers.Contains(receiver)) return;
        _receivers.Add(receiver);
        foreach (var (action, handler) in map.Actions.Zip(Handlers(receiver))) action.Listen(handler);
    }

    public void RemoveCallbacks(TReceiver receiver)
    {
        if (!_receivers.Remove(receiver)) return;
        foreach (var (action, handler) in map.Actions.Zip(Handlers(receiver))) action.StopListening(handler);
    }

    public void SetCallbacks(TReceiver? receiver)
    {
        foreach (var earlier in _receivers.ToList()) RemoveCallbacks(earlier);
        AddCallbacks(receiver);
    }

    /// <summary>The receiver's method for each action, in the map's order.</summary>
    protected abstract Action<InputContext>[] Handlers(TReceiver to);
}
