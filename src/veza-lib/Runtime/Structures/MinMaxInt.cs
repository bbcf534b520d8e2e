namespace VuroVor.Core;

/// <summary>A range of whole numbers, authored as [min, max] or as one number.</summary>
public readonly record struct MinMaxInt(int min, int max) : IAuthoredValue<MinMaxInt>
{
    public int delta => max - min;

    /// <summary>Never <see cref="max"/>, unless both ends are equal.</summary>
    public int Random() => Application.Current.Random.Range(min, max);

    public int RandomMaxIncluded() => Application.Current.Random.Range(min, max + 1);

    /// <summary>Halves go to the even neighbour.</summary>
    public int Interpolate(float t) => (int)MathF.Round(Maths.Lerp(min, max, t));

    public static MinMaxInt Read(Node node, ContentReader reader) => reader.Read<int[]>(node) switch
    {
        [var only] => new MinMaxInt(only, only),
        [var low, var high] => new MinMaxInt(low, high),
        _ => throw node.Error("expected [min, max]"),
    };
}
