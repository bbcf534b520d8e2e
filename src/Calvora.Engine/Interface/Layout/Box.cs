using Calvora.Engine.Cameras;

namespace Calvora.Engine.Interface;

/// <summary>
/// The rectangle of an interface object, placed within the rectangle of its parent. Every object under a canvas gets
/// one. The position, rotation and scale of the entity apply on top of the layout, which never overwrites them.
/// </summary>
public sealed class Box : Component
{
    [Authored(Main = true)] private Extents _size;
    [Authored] private Anchor? _anchor;
    [Authored] private Anchor? _pivot;
    [Authored] private Edges _margin;

    /// <summary>The part of the parent to lay out in, as fractions: x, y, width, height.</summary>
    [Authored] private Rect _area = new(0, 0, 1, 1);

    [Authored] private float _minWidth;
    [Authored] private float _minHeight;
    [Authored] private float _maxWidth = float.PositiveInfinity;
    [Authored] private float _maxHeight = float.PositiveInfinity;

    private Vector2 _offset;
    private Vector2 _restingPoint;
    private Vector2 _laidOutSize;
    private ContentSize _contentWidth;
    private ContentSize _contentHeight;
    private bool _isLaidOut;
    private bool? _isPlacedByHand;

    /// <summary>How far the box stands from where its anchor or its layout group puts it; y is up.</summary>
    [Authored]
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            if (_isLaidOut) Entity.Origin = _restingPoint + _offset;
        }
    }

    [Authored]
    public float Width
    {
        get => _size.Width.Sizing == Sizing.Fixed ? _size.Width.Length : Rect.Width;
        set => _size = _size with { Width = new Extent(Sizing.Fixed, value) };
    }

    [Authored]
    public float Height
    {
        get => _size.Height.Sizing == Sizing.Fixed ? _size.Height.Length : Rect.Height;
        set => _size = _size with { Height = new Extent(Sizing.Fixed, value) };
    }

    /// <summary>Whether the box keeps its own anchor although its parent has a layout group.</summary>
    [Authored] public bool Floats { get; set; }

    /// <summary>Setting it fixes both extents.</summary>
    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>
    /// The rectangle in the entity's own space, as of the last layout. A new box is laid out on demand.
    /// </summary>
    public Rect Rect
    {
        get
        {
            if (!_isLaidOut) LayOutNow();
            var corner = -Pivot * _laidOutSize;
            return new Rect(corner.X, corner.Y, _laidOutSize.X, _laidOutSize.Y);
        }
    }

    /// <summary>The middle of the box in the coordinates of the pointer.</summary>
    public Vector2 ScreenCenter => LocalToScreen(Rect.Center);

    /// <summary>The box in the coordinates of the pointer, however it is scaled or flipped.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (a, b) = (LocalToScreen(Rect.Min), LocalToScreen(Rect.Max));
            return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    private Vector2 Pivot => (_pivot ?? Anchor.Center).Point;

    private bool IsInWorld => Entity.GetInParents<Canvas>()?.IsInWorld ?? false;

    /// <summary>The box of an entity, added if it has none.</summary>
    public static Box Of(Entity entity) => entity.Get<Box>() ?? entity.Add<Box>();

    public Vector2 LocalToScreen(Vector2 point)
    {
        var world = Vector2.Transform(point, Entity.WorldMatrix);
        return IsInWorld ? App.Camera.ToInterface(world) : world;
    }

    /// <summary>A pointer position in the entity's own space; null while the box is scaled to nothing.</summary>
    public Vector2? ScreenToLocal(Vector2 point) => WorldToLocal(IsInWorld ? App.Camera.ToWorld(point) : point);

    /// <summary>Brings the whole canvas of this box up to date without waiting for the end of the frame.</summary>
    public void LayOutNow() => LayoutPass.RunFor(this);

    /// <summary>The length that the box asks a layout group for.</summary>
    public float Preferred(Axis axis) =>
        _size[axis].Sizing == Sizing.Fixed ? _size[axis].Length : Limit(axis, Content(axis).Preferred ?? 0);

    public float Minimum(Axis axis) =>
        _size[axis].Sizing == Sizing.Fixed ? _size[axis].Length : Limit(axis, 0);

    internal Vector2? WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(Entity.WorldMatrix, out var inverse) ? Vector2.Transform(point, inverse) : null;

    internal Sizing SizingAlong(Axis axis) => _size[axis].Sizing;

    /// <summary>Keeps a length within the authored bounds, and no shorter than the content can bear.</summary>
    internal float Limit(Axis axis, float length) => axis == Axis.Horizontal
        ? Math.Min(Math.Max(length, Math.Max(_minWidth, _contentWidth.Minimum)), _maxWidth)
        : Math.Min(Math.Max(length, Math.Max(_minHeight, _contentHeight.Minimum)), _maxHeight);

    internal void SetContent(Axis axis, ContentSize content)
    {
        // Flowing columns need their height while widths are still being settled.
        if (!_isLaidOut) _laidOutSize = new Vector2(_size.Width.Length, _size.Height.Length);
        _isLaidOut = true;
        if (axis == Axis.Horizontal) _contentWidth = content;
        else _contentHeight = content;
    }

    /// <summary>Makes the box hang from the top left of a scroll view, unless it was authored otherwise.</summary>
    internal void ScrollAlong(Axis axis, float gutter)
    {
        var (fill, fit) = (new Extent(Sizing.Fill), new Extent(Sizing.Fit));
        var usual = axis == Axis.Vertical ? new Extents(fill, fit) : new Extents(fit, fill);
        _anchor = Anchor.TopLeft;
        _size = new Extents(
            _size.Width.Sizing == Sizing.Automatic ? usual.Width : _size.Width,
            _size.Height.Sizing == Sizing.Automatic ? usual.Height : _size.Height);
        if (_margin == default) _margin = axis == Axis.Vertical ? new(0, 0, gutter, 0) : new(0, 0, 0, gutter);
    }

    /// <summary>Places the box by its own anchor and extent within its parent's rectangle.</summary>
    internal void PlaceWithin(Axis axis, Rect parent)
    {
        var room = _margin.Shrink(new Rect(
            parent.X + _area.X * parent.Width, parent.Y + _area.Y * parent.Height,
            _area.Width * parent.Width, _area.Height * parent.Height));
        var (start, available) = axis == Axis.Horizontal ? (room.X, room.Width) : (room.Y, room.Height);

        // Decided once: dragging or animating a box must not change how it is sized.
        _isPlacedByHand ??= _anchor is not null || (_margin == default && (_offset != default || _size != default));
        var length = _size[axis].Sizing switch
        {
            Sizing.Fixed or Sizing.Fit => Preferred(axis),
            Sizing.Automatic when _isPlacedByHand.Value && Content(axis).Preferred is not null => Preferred(axis),
            _ => Math.Clamp(available, 0, axis == Axis.Horizontal ? _maxWidth : _maxHeight),
        };

        var anchor = _anchor ?? Anchor.Center;
        var ownPoint = _pivot ?? (anchor.IsNamed ? anchor : Anchor.Center);
        Place(axis, start + anchor.Point[(int)axis] * available - ownPoint.Point[(int)axis] * length, length);
    }

    /// <summary>Sets the lower edge, in the parent's space, and the length along one axis.</summary>
    internal void Place(Axis axis, float start, float length)
    {
        _laidOutSize[(int)axis] = length;
        _restingPoint[(int)axis] = start + Pivot[(int)axis] * length;
        Entity.Origin = _restingPoint + _offset;
    }

    /// <summary>Places a box that has no parent to fill: its pivot stays on the entity's position.</summary>
    internal void PlaceAlone(Axis axis) => Place(axis, -Pivot[(int)axis] * Preferred(axis), Preferred(axis));

    private ContentSize Content(Axis axis) => axis == Axis.Horizontal ? _contentWidth : _contentHeight;
}
