namespace Calvora.Engine.Audio.Recipes;

/// <summary>A small reverberation: damped echoes at spacings that share no rhythm, different on each side.</summary>
internal static class Room
{
    /// <summary>How long the largest room rings.</summary>
    public const float TailSeconds = 1.5f;

    private static ReadOnlySpan<int> DelayFrames => [1117, 1201, 1361, 1433, 1559, 1667, 1871, 1993];

    public static void Apply(float[] samples, float size)
    {
        var dry = (float[])samples.Clone();
        for (var comb = 0; comb < DelayFrames.Length; comb++)
        {
            var line = new float[DelayFrames[comb]];
            var feedback = MathF.Pow(0.002f, line.Length / (size * TailSeconds * Mixer.SampleRate));
            var damped = 0f;
            for (var i = comb % 2; i < samples.Length; i += 2)
            {
                ref var echo = ref line[i / 2 % line.Length];
                damped += 0.5f * (echo - damped);
                samples[i] += 0.25f * size * damped;
                echo = dry[i] + feedback * damped;
            }
        }
    }
}
