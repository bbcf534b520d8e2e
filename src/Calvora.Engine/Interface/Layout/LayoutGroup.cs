namespace Calvora.Engine.Interface;

/// <summary>Places the active children of its object, and tells its own box how much room they need.</summary>
public abstract class LayoutGroup : Component
{
    private readonly List<Box> _items = [];
    private Box? _box;

    [Authored] public Edges Padding { get; set; }

    /// <summary>Where the children gather when they leave room to spare.</summary>
    [Authored] public Anchor Align { get; set; } = Anchor.Center;

    protected Box Box => _box ??= Box.Of(Entity);

    /// <summary>The children being laid out, already measured along the current axis.</summary>
    protected IReadOnlyList<Box> Items => _items;

    /// <summary>The room the children need, padding included. Widths are final by the time heights are asked.</summary>
    protected internal abstract ContentSize Measure(Axis axis);

    /// <summary>Calls <see cref="Place"/> for every item.</summary>
    protected internal abstract void Arrange(Axis axis);

    /// <summary>The length of the group inside its padding.</summary>
    protected float Room(Axis axis) =>
        (axis == Axis.Horizontal ? Box.Rect.Width : Box.Rect.Height) - Padding.Total(axis);

    /// <summary>Places a child at a distance from the group's left or top edge.</summary>
    protected void Place(Box item, Axis axis, float distance, float length)
    {
        var rect = Box.Rect;
        item.Place(axis, axis == Axis.Horizontal ? rect.X + distance : rect.Top - distance - length, length);
    }

    internal void Clear() => _items.Clear();

    internal void Add(Box item) => _items.Add(item);
}
