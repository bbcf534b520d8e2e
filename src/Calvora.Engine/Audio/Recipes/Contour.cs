namespace Calvora.Engine.Audio.Recipes;

/// <summary>A frequency in hertz, or a list of them that a grain glides through at an even pace.</summary>
internal sealed class Contour(float[] points) : IAuthoredValue<Contour>
{
    public static Contour Read(Node node, ContentReader reader)
    {
        var points = node is Sequence ? reader.Read<float[]>(node) : [reader.Read<float>(node)];
        return points.Length > 0 && points.All(point => point > 0)
            ? new Contour(points)
            : throw node.Error("Expected one or more frequencies above 0.");
    }

    /// <summary>The frequency at a progress of 0 to 1.</summary>
    public float At(float progress)
    {
        var position = progress * (points.Length - 1);
        var index = (int)position;
        var (from, to) = (points[index], points[Math.Min(index + 1, points.Length - 1)]);
        return from * MathF.Pow(to / from, position - index);
    }
}
