using Calvora.Desktop;
using Calvora.Engine.Cameras;
using Calvora.Engine.Input;

namespace Calvora.Tools.Benchmarks;

/// <summary>
/// Enters a scene and walks it from end to end and back with an arrow key held, timing every frame, so that every
/// screen-width of the place is measured.
/// </summary>
internal sealed class PlaceVisit(Application app, Window window, string scene)
{
    private const int SettlingFrames = 90;

    // Short places are walked to and fro until this many frames are timed; long ones until both ends are met.
    private const int LeastWalkingFrames = 480;
    private const int MostWalkingFrames = 7200;
    private const int EndsToMeet = 2;

    // A camera that has not moved for this long has met the end of the place.
    private const int FramesBeforeTurning = 120;

    private Key _held = Key.RightArrow;
    private int _framesStill, _endsMet;

    public double LoadTime { get; private set; }
    public Timings Frames { get; } = new();
    public Timings Updates { get; } = new();
    public double BytesPerFrame { get; private set; }

    /// <summary>How far the camera went, in units: at 0 the timings are of a scene standing still.</summary>
    public float Distance { get; private set; }

    public void Enter(bool draws = true) => LoadTime = Timings.Once(() => Arrive(draws));

    private void Arrive(bool draws)
    {
        app.Scenes.Load(scene);
        app.Tick();
        if (draws) Draw();
    }

    /// <param name="between">Runs after every timed frame.</param>
    public void Run(bool draws = true, Action? between = null)
    {
        Action tick = app.Tick, draw = draws ? Draw : () => { };
        Enter(draws);
        long allocatedWhileWalking = 0;
        app.Input.Post(new KeyInput(_held, true));
        for (var frame = -SettlingFrames; frame < MostWalkingFrames; frame++)
        {
            if (frame >= LeastWalkingFrames && _endsMet >= EndsToMeet) break;
            var (from, allocated) = (app.Camera.Position, GC.GetAllocatedBytesForCurrentThread());
            var (updating, drawing) = (Timings.Once(tick), Timings.Once(draw));
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (app.Scenes.Name != scene)
            {
                // A way out at an end took the walker to the next place: that frame loaded another scene, which the
                // load time measures, so it is left out, and the walk comes back in and goes the other way.
                Arrive(draws);
                Turn();
                continue;
            }
            if (frame < 0) continue;
            Updates.Add(updating);
            Frames.Add(updating + drawing);
            allocatedWhileWalking += allocated;
            Steer(Vector2.Distance(from, app.Camera.Position));
            between?.Invoke();
        }
        app.Input.Post(new KeyInput(_held, false));
        BytesPerFrame = (double)allocatedWhileWalking / Frames.Count;
    }

    private void Draw()
    {
        window.Draw(app);
        window.Finish();
    }

    private void Steer(float moved)
    {
        Distance += moved;
        _framesStill = moved > 1e-3f ? 0 : _framesStill + 1;
        if (_framesStill >= FramesBeforeTurning) Turn();
    }

    private void Turn()
    {
        _endsMet++;
        app.Input.Post(new KeyInput(_held, false));
        (_held, _framesStill) = (_held == Key.RightArrow ? Key.LeftArrow : Key.RightArrow, 0);
        app.Input.Post(new KeyInput(_held, true));
    }
}
