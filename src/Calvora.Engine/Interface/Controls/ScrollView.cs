using Calvora.Engine.Drawing;

namespace Calvora.Engine.Interface;

public enum ScrollMovement
{
    /// <summary>The content stops dead at its ends.</summary>
    Clamped,

    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic,
}

/// <summary>
/// A window on a longer child, moved by the wheel, by dragging the child or by dragging the bar. The bar is drawn in
/// the view's colour, and only when there is something to scroll. Runs on unscaled time.
/// </summary>
public sealed class ScrollView : Graphic, IDragHandler, IWheelHandler
{
    private const float Gutter = 32;
    private const float BarWidth = 14;
    private const float ShortestThumb = 48;
    private const float Friction = 4;
    private const float Spring = 14;
    private const float Stretch = 0.35f;

    /// <summary>The first child unless authored.</summary>
    [Authored] private Box? _content;

    [Authored(Main = true)] private Axis _axis = Axis.Vertical;
    [Authored] private bool _showsBar = true;

    private float _speed;
    private float _lastDistance;
    private float _dragged;
    private bool _isDragging;
    private bool _isOnBar;

    public ScrollView() => Color = new Color(0.54f, 0.23f, 0.16f, 1);

    /// <summary>Pixels scrolled by one notch of the wheel.</summary>
    [Authored] public float Sensitivity { get; set; } = 90;

    [Authored] public ScrollMovement Movement { get; set; }

    /// <summary>How far the content is scrolled from its start, in pixels.</summary>
    public float Distance
    {
        get;
        set
        {
            field = value;
            _content?.Offset = Forward * value;
        }
    }

    /// <summary>The distance at which the end of the content shows.</summary>
    public float Range => _content is null ? 0 : Math.Max(0, _content.Size[(int)_axis] - Window);

    private float Window => Box.Size[(int)_axis];

    private float Thumb => Math.Max(ShortestThumb, Window * Window / (Window + Range));

    private bool HasBar => _showsBar && Range > 0.5f;

    /// <summary>The way the content moves as more of it is read.</summary>
    private Vector2 Forward => _axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    void IWheelHandler.OnWheel(PointerEvent pointer)
    {
        _speed = 0;
        _lastDistance = Distance = Math.Clamp(Distance + (pointer.Wheel.X - pointer.Wheel.Y) * Sensitivity, 0, Range);
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        var (press, rect) = (Box.ScreenToLocal(pointer.PressPosition) ?? default, Box.Rect);
        _isOnBar = HasBar && (_axis == Axis.Vertical ? rect.X + rect.Width - press.X : press.Y - rect.Y) < Gutter;
        (_isDragging, _dragged) = (true, Distance);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var move = Box.ScreenToLocal(pointer.Position) - Box.ScreenToLocal(pointer.Position - pointer.Delta);
        _dragged += Vector2.Dot(move ?? default, Forward) * (_isOnBar ? -Range / Math.Max(1, Window - Thumb) : 1);
        var within = Math.Clamp(_dragged, 0, Range);
        Distance = Movement == ScrollMovement.Elastic && !_isOnBar ? float.Lerp(within, _dragged, Stretch) : within;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => _isDragging = false;

    /// <summary>Makes the content as long as it needs to be, and cuts it to the view.</summary>
    internal void AdoptContent()
    {
        _content ??= Entity.Children.Count > 0 ? Box.Of(Entity.Children[0]) : null;
        _content?.ScrollAlong(_axis, _showsBar ? Gutter : 0);
        if (Entity.Get<Mask>() is null) Entity.Add<Mask>();
    }

    protected override void OnCreate() => AdoptContent();

    protected override void OnDisable() => (_isDragging, _speed) = (false, 0);

    protected override void OnLateUpdate()
    {
        var delta = App.Clock.UnscaledDelta;
        if (_isDragging) _speed = _isOnBar ? 0 : float.Lerp(_speed, (Distance - _lastDistance) / delta, 0.25f);
        else Glide(delta);
        _lastDistance = Distance;
    }

    protected override void Draw(Painter painter, Color tint)
    {
        if (!HasBar) return;
        DrawBar(painter, 0, Window, tint with { A = tint.A * 0.18f });
        DrawBar(painter, Math.Clamp(Distance / Range, 0, 1) * (Window - Thumb), Thumb, tint);
    }

    private void Glide(float delta)
    {
        var distance = Distance + _speed * delta;
        var within = Math.Clamp(distance, 0, Range);
        _speed *= MathF.Exp(-(distance == within ? Friction : 2 * Spring) * delta);
        var springs = Movement == ScrollMovement.Elastic && Math.Abs(distance - within) > 0.1f;
        Distance = springs ? float.Lerp(distance, within, Spring * delta) : within;
    }

    private void DrawBar(Painter painter, float start, float length, Color color)
    {
        var rect = Box.Rect;
        var bar = _axis == Axis.Vertical
            ? new Rect(rect.X + rect.Width - BarWidth, rect.Y + rect.Height - start - length, BarWidth, length)
            : new Rect(rect.X + start, rect.Y, length, BarWidth);
        FillRect(painter, bar, BarWidth / 2, color);
    }
}
