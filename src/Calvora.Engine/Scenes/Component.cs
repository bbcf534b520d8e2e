namespace Calvora.Engine.Scenes;

/// <summary>
/// Behaviour on an entity. It is created when the entity first becomes active, then enabled, started before its
/// first update, updated while live, disabled and destroyed. A fault in any of these is logged and play goes on.
/// </summary>
public abstract class Component
{
    private CancellationTokenSource? _lifetime;
    private bool _enabled = true;
    private bool _isCreated;
    private bool _isStarted;
    private bool _isEnding;

    internal enum Moment { Create, Enable, Start, Update, LateUpdate, Disable, Destroy }

    public Entity Entity { get; internal set; } = null!;

    public Application App => Entity.App;

    /// <summary>Where the component is authored; null for one added by code.</summary>
    public Node? Source { get; internal set; }

    [Authored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_isCreated) Refresh();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>: enabled, on an active entity.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed => Entity.IsDestroyed;

    /// <summary>Cancelled when the component is destroyed, just before it is disabled.</summary>
    public CancellationToken Lifetime =>
        _isEnding ? new CancellationToken(true) : (_lifetime ??= new CancellationTokenSource()).Token;

    /// <summary>Lower goes first at every moment of the life cycle; equal priorities go in authored order.</summary>
    public virtual int Priority => 0;

    internal long Serial { get; set; }

    internal bool IsStarted => _isStarted;

    /// <summary>Calls once after a time, even if the component is disabled by then, but not once it is destroyed.</summary>
    public void After(float seconds, Action action, bool unscaled = false) =>
        App.Timers.Add(this, seconds, null, unscaled, action);

    /// <summary>Calls after <paramref name="first"/> seconds of game time, then at every interval.</summary>
    public void Every(float first, float interval, Action action) => App.Timers.Add(this, first, interval, false, action);

    /// <summary>Drops this component's pending calls of the action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => App.Timers.Cancel(this, action);

    public override string ToString() => $"{GetType().Name} on {Entity}";

    /// <summary>Every authored field of the scene is filled by now; other components may not be created yet.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Called only if the component was created. What is destroyed along with it can still be reached.</summary>
    protected virtual void OnDestroy() { }

    internal static int InRunningOrder(Component a, Component b) =>
        a.Priority != b.Priority ? a.Priority.CompareTo(b.Priority) : a.Serial.CompareTo(b.Serial);

    internal void Create()
    {
        if (_isCreated || _isEnding || !Entity.IsActive || Entity.IsDormant) return;
        _isCreated = true;
        Run(Moment.Create);
    }

    /// <summary>Catches up with the entity's and its own flags. Safe to call again from inside a callback.</summary>
    internal void Refresh()
    {
        Create();
        var shouldLive = _isCreated && _enabled && Entity.IsActive && !_isEnding;
        if (shouldLive == IsLive) return;
        IsLive = shouldLive;
        if (shouldLive) App.Scenes.Schedule.Add(this);
        Run(shouldLive ? Moment.Enable : Moment.Disable);
    }

    internal void Start()
    {
        if (_isStarted || !IsLive) return;
        _isStarted = true;
        Run(Moment.Start);
    }

    internal void CancelLifetime()
    {
        _isEnding = true;
        if (_lifetime is not null) Log.Guard(_lifetime.Cancel);
    }

    internal void Destroy()
    {
        if (_isCreated) Run(Moment.Destroy);
    }

    internal void Run(Moment moment)
    {
        try
        {
            switch (moment)
            {
                case Moment.Create: OnCreate(); break;
                case Moment.Enable: OnEnable(); break;
                case Moment.Start: OnStart(); break;
                case Moment.Update: OnUpdate(); break;
                case Moment.LateUpdate: OnLateUpdate(); break;
                case Moment.Disable: OnDisable(); break;
                case Moment.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
