namespace Calvora.Engine;

/// <summary>The application's random numbers: the same seed gives the same sequence.</summary>
public sealed class Dice(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>From 0 to 1.</summary>
    public float Value => _random.NextSingle();

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/> - 1; <paramref name="min"/> when that is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
