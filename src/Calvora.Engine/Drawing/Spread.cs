namespace Calvora.Engine.Drawing;

/// <summary>A value drawn anew for each particle. Authored as one number or as [least, most].</summary>
public readonly record struct Spread(float Least, float Most) : IAuthoredValue<Spread>
{
    public static Spread Read(Node node, ContentReader reader)
    {
        var ends = node is Scalar ? new Vector2(reader.Read<float>(node)) : reader.Read<Vector2>(node);
        return new Spread(ends.X, ends.Y);
    }

    internal float Pick(Dice dice) => float.Lerp(Least, Most, dice.Value);
}
