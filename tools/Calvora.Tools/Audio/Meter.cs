namespace Calvora.Tools.Audio;

/// <summary>How loud some samples are: their peak, and their mean power in decibels below full scale.</summary>
public readonly record struct Meter(float Peak, double Decibels)
{
    /// <summary>What is wrong with the level, or null.</summary>
    public string? Fault => !(Peak < 0.95f) ? "clipped" : Decibels < -55 ? "silent" : null;

    public override string ToString() => $"peak {Peak:0.00}  mean {Decibels:0} dB";

    public static Meter Read(ReadOnlySpan<float> samples)
    {
        var (peak, energy) = (0f, 0.0);
        foreach (var sample in samples) (peak, energy) = (Math.Max(peak, Math.Abs(sample)), energy + sample * sample);
        return new Meter(peak, 10 * Math.Log10(energy / Math.Max(samples.Length, 1)));
    }
}
