namespace Calvora.Engine.Animation;

/// <summary>
/// Somewhere to go: <c>[x, y]</c> or <c>x</c> alone, in the terms of the mover's own <c>at</c>, or an object's name,
/// optionally with a distance to its side: <c>fountain -1.5</c>.
/// </summary>
internal sealed record Spot(float X, float? Y, string? Landmark) : IAuthoredValue<Spot>
{
    public static Spot Read(Node node, ContentReader reader)
    {
        if (node is not Scalar scalar)
        {
            var point = reader.Read<Vector2>(node);
            return new(point.X, point.Y, null);
        }

        return scalar.Text.Split(' ') switch
        {
            [[< 'A', ..]] => new(reader.Read<float>(node), null, null),
            [var name] => new(0, null, name),
            [var name, var side] => new(reader.Read<float>(new Scalar(side, node.Location)), null, name),
            _ => throw node.Error("expected [x, y], x, an object, or an object and a distance"),
        };
    }

    /// <summary>Gives the spot in the space of the mover's parent, as it is when asked.</summary>
    public Func<Vector2> Bind(Entity mover, Performance performance, TimelineClip clip)
    {
        if (Landmark is null) return () => new(X, Y ?? mover.Position.Y);
        var landmark = performance.Find(Landmark, clip);
        return () =>
        {
            Matrix3x2.Invert(mover.Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toParent);
            return Vector2.Transform(landmark.WorldPosition + new Vector2(X, 0), toParent);
        };
    }
}
