namespace Calvora.Desktop;

/// <summary>
/// Starts the game: its first scene is built on another thread while this one opens the window. Both are then this
/// thread's, and the first frame can be drawn.
/// </summary>
public sealed class Launch : IDisposable
{
    private readonly Warmup _warmup = new();
    private bool _hasShown;

    /// <exception cref="DisplayException">There is no display, or no OpenGL.</exception>
    public Launch(Func<Application> create, string scene, bool isOffscreen = false)
    {
        var building = Task.Factory.StartNew(() => Build(create(), scene), TaskCreationOptions.LongRunning);
        _warmup.PrepareTitle();
        try
        {
            Window = new Window(CalvoraGame.Name, isOffscreen);
        }
        catch (DisplayException)
        {
            _warmup.Dispose();
            building.GetAwaiter().GetResult().Dispose();
            throw;
        }
        Window.PrimeCommon();
        App = building.GetAwaiter().GetResult();
        App.MakeCurrent();
    }

    public Window Window { get; }
    public Application App { get; }

    /// <summary>Call it after each frame: the first one sets off what was not worth delaying it for.</summary>
    public void NoteFrame()
    {
        if (_hasShown) return;
        _hasShown = true;
        _warmup.PreparePlaces();
        Window.PrimeRare();
    }

    public void Dispose()
    {
        _warmup.Dispose();
        App.Dispose();
        Window.Dispose();
    }

    private static Application Build(Application app, string scene)
    {
        app.Scenes.Load(scene);
        app.Tick();
        app.Stage.Prepare(Window.FirstSize);
        return app;
    }
}
