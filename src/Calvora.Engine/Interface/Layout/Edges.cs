namespace Calvora.Engine.Interface;

/// <summary>
/// A distance from each side of a rectangle. Written as one number, <c>[sides, ends]</c> or
/// <c>[left, top, right, bottom]</c>.
/// </summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom) : IAuthoredValue<Edges>
{
    /// <summary>The distance that comes first in reading order: left, or top.</summary>
    public float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;

    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Left - Right, rect.Height - Top - Bottom);

    public static Edges Read(Node node, ContentReader reader) =>
        (node is Scalar ? [reader.Read<float>(node)] : reader.Read<float[]>(node)) switch
        {
            [var all] => new Edges(all, all, all, all),
            [var sides, var ends] => new Edges(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
            _ => throw node.Error("expected a number, [sides, ends] or [left, top, right, bottom]"),
        };
}
