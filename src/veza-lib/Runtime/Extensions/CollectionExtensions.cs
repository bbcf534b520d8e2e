namespace VuroVor.Core;

/// <summary>Random picks and shuffles, all from one generator per application.</summary>
public static class CollectionExtensions
{
    private static readonly PerApplication<Random> Generator = new();

    private static Random Rand => Generator.Value ??= new Random(Application.Current.Random.Range(0, int.MaxValue));

    public static void InitializeRandom(int seed) => Generator.Value = new Random(seed);

    public static T GetRandomItem<T>(this T[] items) => items[Rand.Next(0, items.Length)];

    public static T GetRandomItem<T>(this IList<T> items) => items[Rand.Next(0, items.Count)];

    /// <summary>Walks the sequence twice.</summary>
    public static T GetRandomItem<T>(this IEnumerable<T> items) => items.ElementAt(Rand.Next(0, items.Count()));

    /// <summary>A new list in random order; the given one is unchanged.</summary>
    public static List<T> Shuffle<T>(this IList<T> list)
    {
        var shuffled = new List<T>(list);
        for (var i = shuffled.Count; i > 1;)
        {
            var j = Rand.Next(i--);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }

        return shuffled;
    }

    /// <summary>A new array in random order; the given one is unchanged.</summary>
    public static T[] Shuffle<T>(this T[] array) => [.. Shuffle((IList<T>)array)];
}
