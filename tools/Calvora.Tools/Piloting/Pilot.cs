using System.Runtime.CompilerServices;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;

namespace Calvora.Tools.Piloting;

/// <summary>
/// A scripted player. It may read the game to decide, but acts only through keys and pointer, by the path that real
/// input takes. Every wait is named and bounded, and any logged error fails the run.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    private const int RememberedNotes = 8;

    private readonly Queue<string> _notes = [];
    private readonly Photographer? _photographer;
    private readonly SmallTextWatch _smallText;
    private string? _firstError;

    public Pilot(PilotOptions options)
    {
        Options = options;
        WhenInterrupted = Attend;
        _smallText = new SmallTextWatch(this);
        _photographer = options.Shots is { } folder ? new Photographer(this, folder) : null;
        Launch(options.Game);
    }

    /// <summary>Raised after every update.</summary>
    public event Action? Ticked;

    public PilotOptions Options { get; }

    /// <summary>Replaced at every restart: keep neither it nor its components across a step that may reload.</summary>
    public Application App { get; private set; } = null!;

    /// <summary>The time played so far, over all restarts, in seconds.</summary>
    public double Elapsed { get; private set; }

    public bool HasTouchControls => App.Platform.HasTouchControls;

    public void Tick(int updates = 1)
    {
        for (var i = 0; i < updates; i++)
        {
            App.Tick();
            Elapsed += Clock.Step;
            if (_firstError is { } error) throw Failure($"The game logged an error: {error}");
            if (App.Translations.Missing.Count > 0) throw Failure($"No text for {App.Translations.Missing.First()}.");
            if (App.Interface.Overflows.Count > 0) throw Failure(App.Interface.Overflows.First());
            _smallText.Watch();
            _photographer?.Watch();
            Ticked?.Invoke();
        }
    }

    public void Wait(float seconds) => Tick((int)MathF.Ceiling(seconds / Clock.Step));

    /// <param name="what">Completes "waiting for …".</param>
    /// <param name="limit">Seconds, paused or not.</param>
    public void WaitUntil(string what, Func<bool> condition, float limit = 20)
    {
        if (!WaitAtMost(limit, condition)) throw Failure($"Gave up after {limit} s of waiting for {what}.");
    }

    /// <summary>Whether the condition came true in time.</summary>
    public bool WaitAtMost(float seconds, Func<bool> condition)
    {
        for (var end = Elapsed + seconds; !condition(); Tick())
        {
            if (Elapsed >= end) return false;
        }

        return true;
    }

    /// <summary>Waits for an active component of that kind.</summary>
    public T WaitFor<T>(float limit = 20) where T : class
    {
        WaitUntil($"a {typeof(T).Name}", () => App.Scenes.Find<T>() is not null, limit);
        return App.Scenes.Find<T>()!;
    }

    public void WaitForScene(string scene, float limit = 20) =>
        WaitUntil($"the scene '{scene}'", () => App.Scenes.Name == scene, limit);

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition) throw Failure($"Expected {what}.");
    }

    /// <summary>The object of that name or path, active or not.</summary>
    public Entity Find(string path) => App.Scenes.Find(path) ?? throw Failure($"There is no object '{path}'.");

    /// <summary>The scene's component of that kind, active or not.</summary>
    public T Find<T>() where T : class =>
        App.Scenes.Find<T>(includeInactive: true) ?? throw Failure($"There is no {typeof(T).Name}.");

    public T Asset<T>(string id) where T : DataAsset => App.Assets.Load<T>(id);

    /// <summary>Says what the pilot is about to do; a failure quotes the last few notes.</summary>
    public void Note(string doing)
    {
        var line = $"{Elapsed,7:0.0} s  {App.Scenes.Name}: {doing}";
        Options.Trace?.Invoke(line);
        _notes.Enqueue(line);
        if (_notes.Count > RememberedNotes) _notes.Dequeue();
    }

    /// <summary>Saves a picture, in a run that takes them.</summary>
    public void Shot(string subject) => _photographer?.Take(subject);

    public RouteFailure Failure(string message) =>
        new($"{string.Join('\n', _notes)}\n{Elapsed,7:0.0} s  {App.Scenes.Name}: {message}");

    /// <summary>Closes the game without warning and starts it again on the same files, with no scene loaded yet.</summary>
    /// <param name="today">The date at the new start, if it has moved on.</param>
    public void Restart(DateTime? today = null)
    {
        var game = Options.Game with { Seed = Options.Game.Seed + (int)Elapsed };
        App.Dispose();
        Launch(today is { } date ? game with { Now = () => date } : game);
    }

    public void Dispose() => App.Dispose();

    private void Launch(ApplicationOptions game)
    {
        App = new Application(game);
        App.Journal.Written += entry =>
        {
            if (entry.Level == LogLevel.Error) _firstError ??= entry.Message;
        };
    }
}
