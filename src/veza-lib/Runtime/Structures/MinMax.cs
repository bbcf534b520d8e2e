namespace VuroVor.Core;

/// <summary>A range of numbers, authored as [min, max] or as one number.</summary>
public readonly record struct MinMax(float min, float max) : IAuthoredValue<MinMax>
{
    public float delta => max - min;

    public float Random() => Application.Current.Random.Range(min, max);

    public float Interpolate(float t) => Maths.Lerp(min, max, t);

    public static MinMax Read(Node node, ContentReader reader)
    {
        var ends = reader.Read<Vector2>(node);
        return new MinMax(ends.X, ends.Y);
    }
}
