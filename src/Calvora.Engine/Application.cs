using Calvora.Engine.Platform;
using Calvora.Engine.Storage;

namespace Calvora.Engine;

/// <summary>One run of a game. Two applications share nothing that changes, so they can live in one process.</summary>
public sealed class Application : IDisposable
{
    [ThreadStatic] private static Application? _current;

    private readonly Dictionary<object, object> _state = [];
    private readonly List<IDisposable> _owned = [];
    private readonly GameThreadContext _context = new();
    private readonly Func<DateTime> _now;
    private SynchronizationContext? _outerContext;
    private bool _isDisposed;

    public Application(ApplicationOptions options)
    {
        MakeCurrent();
        _now = options.Now;
        Content = options.Content;
        Files = options.Files;
        Platform = options.Platform;
        Random = new Dice(options.Seed);
        Types = TypeCatalog.For(options.Assemblies);
        Preferences = new Preferences(Files);
        Timers = new Timers(Clock);
        Assets = new AssetStore(this);
        Scenes = new SceneStage(this);
        Loop.Add(FramePhase.Timers, Timers.Run);
        Loop.Add(FramePhase.Continuations, _context.Drain);
    }

    /// <summary>The application that was last made, ticked or made current on this thread.</summary>
    public static Application Current =>
        _current ?? throw new InvalidOperationException("No application is running on this thread.");

    internal static Application? CurrentOrNone => _current;

    public Clock Clock { get; } = new();
    public FrameLoop Loop { get; } = new();
    public Journal Journal { get; } = new();
    public Timers Timers { get; }
    public Dice Random { get; }
    public TypeCatalog Types { get; }
    public ContentFiles Content { get; }
    public AssetStore Assets { get; }
    public SceneStage Scenes { get; }
    public IFileStore Files { get; }
    public Preferences Preferences { get; }
    public Host Platform { get; }

    /// <summary>The local date and time.</summary>
    public DateTime Now => _now();

    public bool IsQuitRequested { get; private set; }

    public void Quit() => IsQuitRequested = true;

    /// <summary>Runs one update of <see cref="Clock.Step"/> seconds. Draws nothing.</summary>
    public void Tick()
    {
        MakeCurrent();
        Clock.Advance();
        Scenes.SwitchIfAsked();
        Loop.Run();
    }

    /// <summary>Routes this thread's statics and awaits to this application until another one takes over.</summary>
    public void MakeCurrent()
    {
        _current = this;
        if (SynchronizationContext.Current is not GameThreadContext) _outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    /// <summary>
    /// This application's one <typeparamref name="T"/>, made at first use from a constructor that takes the
    /// application or nothing, and disposed with it.
    /// </summary>
    public T Service<T>() where T : class
    {
        if (_state.TryGetValue(typeof(T), out var known)) return (T)known;
        var service = (T)Construction.Create(typeof(T), this);
        _state[typeof(T)] = service;
        if (service is IDisposable owned) _owned.Add(owned);
        return service;
    }

    internal T State<T>(object key) where T : class, new()
    {
        if (!_state.TryGetValue(key, out var state)) _state[key] = state = new T();
        return (T)state;
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        MakeCurrent();
        Scenes.UnloadEverything();
        for (var i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }
}
