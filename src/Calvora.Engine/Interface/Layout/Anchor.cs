namespace Calvora.Engine.Interface;

/// <summary>
/// A point of a rectangle as fractions of its size, from the bottom left. Written as a name (<c>top-right</c>) or as
/// <c>[x, y]</c>.
/// </summary>
public readonly record struct Anchor(float X, float Y) : IAuthoredValue<Anchor>
{
    private static readonly string[] Names =
        ["bottom-left", "bottom", "bottom-right", "left", "center", "right", "top-left", "top", "top-right"];

    public static Anchor Center => new(0.5f, 0.5f);
    public static Anchor Left => new(0, 0.5f);
    public static Anchor Top => new(0.5f, 1);
    public static Anchor TopLeft => new(0, 1);

    public Vector2 Point => new(X, Y);

    /// <summary>Whether this is a corner, the middle of an edge or the centre.</summary>
    public bool IsNamed => X is 0 or 0.5f or 1 && Y is 0 or 0.5f or 1;

    /// <summary>The share of free space that comes first in reading order: to the left, or above.</summary>
    public float Leading(Axis axis) => axis == Axis.Horizontal ? X : 1 - Y;

    public static Anchor Read(Node node, ContentReader reader)
    {
        if (node is not Scalar)
        {
            var point = reader.Read<Vector2>(node);
            return new Anchor(point.X, point.Y);
        }

        var name = reader.Read<string>(node);
        var index = Array.IndexOf(Names, name);
        return index >= 0
            ? new Anchor(index % 3 / 2f, index / 3 / 2f)
            : throw node.Error($"'{name}' is not one of {string.Join(", ", Names)}");
    }
}
