/*
 * Describes a box by its lowest corner and its size, derives the edges from them, and builds most
 * other boxes through Between, which turns two corners back into that form.
 */
namespace Calvora.Engine;

/// <summary>An upright rectangle from its lowest corner. Authored as [x, y, width, height].</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : IAuthoredValue<Rect>
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;

    /// <summary>
    /// Expects min at or below max on both axes, or the size turns negative.
    /// </summary>
    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// Touching edges count: a box ending at x = 2 overlaps one starting there.
    /// </summary>
    public bool Overlaps(Rect other) => other.X <= Right && other.Right >= X && other.Y <= Top && other.Top >= Y;

    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// The margin goes on each side, so width 10 with margin 2 becomes 14 around the same centre.
    /// </summary>
    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest upright rectangle that holds this one after the transform.</summary>
    public Rect Transformed(in Matrix3x2 m) => Around(
        Vector2.Transform(Center, m),
        Vector2.Abs(new Vector2(m.M11, m.M12) * Width) + Vector2.Abs(new Vector2(m.M21, m.M22) * Height));

    /// <summary>
    /// The count is checked before the numbers are read, so the four indexes exist. [1, 2, 3, 4]
    /// spans (1, 2) to (4, 6).
    /// </summary>
    public static Rect Read(Node node, ContentReader reader) =>
        node is Sequence { Count: 4 } && reader.Read<float[]>(node) is var n
            ? new Rect(n[0], n[1], n[2], n[3])
            : throw node.Error("expected a rectangle: [x, y, width, height]");
}
