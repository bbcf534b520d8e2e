using Calvora.Engine.Drawing;

namespace Calvora.Engine.Cameras;

/// <summary>
/// The eye on the world. It takes the framing of the live <see cref="VirtualCamera"/> with the highest priority, and
/// glides from one to the next, or cuts to one that is more than a view's width away.
/// </summary>
public sealed class Camera
{
    /// <summary>The height of the usual view, in units.</summary>
    public const float DefaultSize = 7.2f;

    private readonly Application _app;
    private readonly List<VirtualCamera> _candidates = [];
    private (Vector2 Position, float Size) _blendFrom;
    private float _blendTime, _blendElapsed;
    private int _framesFilmed;
    private long _raises;

    public Camera(Application app)
    {
        _app = app;
        app.Loop.Add(FramePhase.Cameras, Update);
        app.Scenes.Unloading += _ => Reset();
    }

    /// <summary>The centre of the view.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The height of the view, in units.</summary>
    public float Size { get; set; } = DefaultSize;

    /// <summary>Added to the position; whoever shakes the camera sets it back to zero.</summary>
    public Vector2 Shake { get; set; }

    /// <summary>Whether the scene's <see cref="Vignette"/> is drawn.</summary>
    public bool PostProcessing { get; set; } = true;

    /// <summary>Shown where nothing is drawn.</summary>
    public Color Background { get; set; } = new(0.133f, 0.11f, 0.102f, 1);

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _blendElapsed < _blendTime;

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => Rect.Around(Position + Shake, Extent(Size));

    public Vector2 ToInterface(Vector2 world) =>
        (world - Position - Shake) * (Stage.Frame.Height / Size) + Stage.Frame.Center;

    public Vector2 ToWorld(Vector2 point) =>
        (point - Stage.Frame.Center) * (Size / Stage.Frame.Height) + Position + Shake;

    /// <summary>Skips whatever blending and following would happen at the next update, as after a teleport.</summary>
    public void Cut() => _framesFilmed = 1;

    internal static Vector2 Extent(float size) => new(size * Stage.Frame.Width / Stage.Frame.Height, size);

    internal void Add(VirtualCamera camera) => _candidates.Add(camera);

    internal void Remove(VirtualCamera camera) => _candidates.Remove(camera);

    internal long NextRaise() => ++_raises;

    private void Reset() => (Position, Size, Shake, Live, _framesFilmed) = (default, DefaultSize, default, null, 0);

    private void Update()
    {
        // A scene takes its first two frames to put the player and the cameras in place.
        var cuts = _framesFilmed < 2;
        VirtualCamera? best = null;
        foreach (var camera in _candidates)
        {
            camera.Track(_app.Clock.Delta, cuts);
            if (best is null || camera.Outranks(best)) best = camera;
        }
        if (best != Live)
        {
            _blendTime = Live is null || best is null ? 0 : best.BlendTime ?? Live.BlendTime ?? 1;
            // Further than the view is wide, a glide would sweep through walls and rooms that belong to neither view,
            // under whatever comes and goes on the interface meanwhile: the view cuts instead.
            if (best is not null && Vector2.Distance(best.Framing, Position) > Extent(Size).X) _blendTime = 0;
            (_blendFrom, _blendElapsed, Live) = ((Position, Size), 0, best);
        }
        if (best is null) return;

        if (cuts) (_blendTime, _framesFilmed) = (0, _framesFilmed + 1);
        _blendElapsed += _app.Clock.Delta;
        var t = IsBlending ? _blendElapsed / _blendTime : 1;
        t = t * t * (3 - 2 * t);
        Position = Vector2.Lerp(_blendFrom.Position, best.Framing, t);
        Size = float.Lerp(_blendFrom.Size, best.Size, t);
    }
}
