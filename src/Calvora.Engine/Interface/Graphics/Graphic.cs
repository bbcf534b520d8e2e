using Calvora.Engine.Drawing;

namespace Calvora.Engine.Interface;

/// <summary>
/// Anything drawn in the box of an interface object. The graphics of one object are drawn in authored order, and its
/// children over them.
/// </summary>
public abstract class Graphic : Component
{
    private Box? _box;

    public Box Box => _box ??= Box.Of(Entity);

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer stops here rather than reaching what lies behind.</summary>
    [Authored] public bool CatchesPointer { get; set; } = true;

    /// <summary>Laid over the authored appearance by the control that this graphic belongs to.</summary>
    internal Look? Look { get; set; }

    /// <summary>Whether to ask what it hides of the world. If so, it must draw only through the painter.</summary>
    internal virtual bool MayHide => false;

    /// <summary>The room that the graphic would like. The width of the box is final when the height is asked.</summary>
    protected internal virtual ContentSize Measure(Axis axis) => ContentSize.Any;

    /// <summary>Whether a point of the box, in local space, counts as a hit.</summary>
    protected internal virtual bool Covers(Vector2 point) => true;

    /// <summary>Draws into <c>Box.Rect</c>. The painter is already in the object's own space, y up.</summary>
    /// <param name="tint">The graphic's <see cref="Color"/>. Groups and looks are in the painter's own tint.</param>
    protected abstract void Draw(Painter painter, Color tint);

    internal void Paint(Painter painter)
    {
        var inherited = painter.Tint;
        if (Look is not null) painter.Tint = inherited * Look.Tint;
        Draw(painter, Color);
        painter.Tint = inherited;
    }

    private protected void FillRect(Painter painter, Rect rect, float radius, Color color)
    {
        if (!painter.IsSurveying)
            painter.Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, App.Interface.Pen.Fill(color * painter.Tint));
        else if (radius == 0) painter.Survey(rect, color);
    }
}
