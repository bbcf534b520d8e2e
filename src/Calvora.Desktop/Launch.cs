using System.Runtime;

namespace Calvora.Desktop;

/// <summary>
/// Starts the game: its first scene is built on another thread while this one opens the window. Both are then this
/// thread's, and the first frame can be drawn.
/// </summary>
public sealed class Launch : IDisposable
{
    // Until the first frame nothing is collected, since a collection stops every thread that prepares it. The title
    // allocates about 45 MB by then.
    private const long UncollectedBytes = 128 << 20;

    private readonly Warmup _warmup = new();
    private bool _hasShown;

    /// <exception cref="DisplayException">There is no display, or no OpenGL.</exception>
    public Launch(Func<Application> create, string scene, bool isOffscreen = false)
    {
        JitProfile.Start();
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) GC.TryStartNoGCRegion(UncollectedBytes);
        var building = Task.Factory.StartNew(() => Build(create(), scene), TaskCreationOptions.LongRunning);
        _warmup.PrepareTitle(scene);
        try
        {
            Window = new Window(CalvoraGame.Name, isOffscreen);
        }
        catch (DisplayException)
        {
            Collect();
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
        Collect();
        _warmup.PreparePlaces();
        Window.PrimeRare();
    }

    public void Dispose()
    {
        Collect();
        _warmup.Dispose();
        App.Dispose();
        Window.Dispose();
    }

    // A region that outgrew its budget has ended by itself.
    private static void Collect()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
    }

    private static Application Build(Application app, string scene)
    {
        app.Scenes.Load(scene);
        app.Tick();
        app.Stage.Prepare(Window.FirstSize);
        return app;
    }
}
