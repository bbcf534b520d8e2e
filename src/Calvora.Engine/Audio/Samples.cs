namespace Calvora.Engine.Audio;

/// <summary>Operations on buffers of interleaved stereo at the mixer's rate.</summary>
internal static class Samples
{
    /// <summary>How many samples, counting both sides, last this long.</summary>
    public static int In(double seconds) => 2 * (int)Math.Round(seconds * Mixer.SampleRate);

    public static void Normalise(Span<float> samples, float peak)
    {
        var loudest = 1e-6f;
        foreach (var sample in samples) loudest = Math.Max(loudest, Math.Abs(sample));
        foreach (ref var sample in samples) sample *= peak / loudest;
    }

    /// <summary>Brings the last fiftieth of the buffer down to nothing, so that it cannot end on a click.</summary>
    public static void FadeEnd(Span<float> samples)
    {
        var length = samples.Length / 50;
        for (var i = 0; i < length; i++) samples[^(i + 1)] *= (float)i / length;
    }

    /// <summary>Lays everything past the given length over the start, as it would be heard in a loop.</summary>
    public static float[] Wrap(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++) loop[i % length] += samples[i];
        return loop;
    }
}
