using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;

namespace Calvora.Engine.Interface;

/// <summary>Lays out and draws every canvas, and brings them the pointer and the keyboard.</summary>
public sealed class UserInterface : IDisposable
{
    private readonly Application _app;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Entity> _hits = [];
    private readonly List<PointerInput> _inputs = [];
    private readonly Dictionary<int, PointerTracker> _pointers = [];
    private readonly HashSet<string> _overflows = [];
    private Pen? _pen;

    public UserInterface(Application app)
    {
        _app = app;
        app.Input.PointerEvent += _inputs.Add;
        app.Input.TextEntered += text => Focus?.Type(text);
        app.Input.KeyPressed += key => Focus?.Press(key);
        app.Loop.Add(FramePhase.Pointer, RoutePointers);
        app.Loop.Add(FramePhase.Layout, LayOut);
        app.Stage.AddOverlay(Draw);
        app.Stage.AddSurvey(Draw);
    }

    /// <summary>The field that typing goes to.</summary>
    public TextField? Focus
    {
        get;
        set
        {
            field = value;
            _app.Screen.WantsText = value is not null;
        }
    }

    /// <summary>A line for each text that has stood too large for its box, whether or not anything was drawn.</summary>
    public IReadOnlyCollection<string> Overflows => _overflows;

    internal Pen Pen => _pen ??= new Pen();

    /// <summary>The topmost object that catches the pointer at a point of the screen.</summary>
    public Entity? Raycast(Vector2 point, Entity? ignored = null)
    {
        RaycastAll(point, _hits, ignored);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    /// <summary>
    /// Replaces the contents of a list with every object that catches the pointer there, topmost first.
    /// </summary>
    public void RaycastAll(Vector2 point, List<Entity> hits, Entity? ignored = null)
    {
        hits.Clear();
        Sort();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            HitTest.Collect(canvas, canvas.IsInWorld ? _app.Camera.ToWorld(point) : point, ignored, hits);
        }
    }

    public void Dispose() => _pen?.Dispose();

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void ReportOverflow(string description)
    {
        if (_overflows.Add(description)) Log.Warning(description);
    }

    private static bool IsBehind(Canvas a, Canvas b) =>
        (!a.IsInWorld, a.Order, a.Entity.Order).CompareTo((!b.IsInWorld, b.Order, b.Entity.Order)) < 0;

    private void RoutePointers()
    {
        for (var i = 0; i < _inputs.Count; i++)
        {
            var input = _inputs[i];
            if (!_pointers.TryGetValue(input.Id, out var tracker)) _pointers[input.Id] = tracker = new(this);
            tracker.Handle(input);
            if (input.Phase != PointerPhase.Up || input.Id == PointerInput.Mouse) continue;
            tracker.Leave();
            _pointers.Remove(input.Id);
        }

        _inputs.Clear();
        foreach (var tracker in _pointers.Values) tracker.Refresh();
    }

    private void LayOut()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].Outer is null) LayoutPass.Run(Box.Of(_canvases[i].Entity));
        }
    }

    private void Draw(Painter painter)
    {
        Sort();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsInWorld) continue;
            var saved = painter.Canvas.Save();
            painter.Canvas.Concat(canvas.Entity.WorldMatrix.ToSkia());
            CanvasPainter.Draw(painter, canvas);
            painter.Canvas.RestoreToCount(saved);
        }
    }

    // Back to front. The list is nearly always in order already, which is the best case of an insertion sort.
    private void Sort()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            for (var j = i; j > 0 && IsBehind(_canvases[j], _canvases[j - 1]); j--)
            {
                (_canvases[j], _canvases[j - 1]) = (_canvases[j - 1], _canvases[j]);
            }
        }
    }
}

public static class InterfaceServices
{
    extension(Application app)
    {
        public UserInterface Interface => app.Service<UserInterface>();
    }
}
