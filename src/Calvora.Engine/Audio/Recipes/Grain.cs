namespace Calvora.Engine.Audio.Recipes;

/// <summary>Synthesises one grain of a layer: an oscillator, through its filters, under its envelope.</summary>
internal static class Grain
{
    /// <summary>Contours and envelopes are worked out once for this many samples.</summary>
    private const int Block = 32;

    /// <summary>Fills a mono buffer, peaking at 1, with every frequency multiplied by the tuning.</summary>
    public static void Render(Layer layer, Span<float> samples, float tuning, Random random)
    {
        Filter band = default, formant = default, below = default;
        var cycles = 0.0;
        var level = 0f;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var block = samples.Slice(start, Math.Min(Block, samples.Length - start));
            var progress = (float)(start + block.Length) / samples.Length;
            var time = progress * layer.Length;
            var vibrato = 1 + layer.Vibrato.Y * MathF.Sin(MathF.Tau * layer.Vibrato.X * time * tuning);
            var step = layer.Pitch.At(progress) * tuning * vibrato / Mixer.SampleRate;
            var levelStep = (Envelope(layer, time) - level) / block.Length;
            if (layer.Band is not null) band.Tune(layer.Band.At(progress) * tuning, layer.Resonance);
            if (layer.Formant is not null) formant.Tune(layer.Formant.At(progress) * tuning, layer.Resonance);
            if (layer.Below is not null) below.Tune(layer.Below.At(progress) * tuning, 0.7f);

            foreach (ref var sample in block)
            {
                var raw = Oscillate(layer.Wave, cycles += step, step, progress, random);
                var value = layer.Band is null ? raw : band.Pass(raw).Band;
                if (layer.Formant is not null) value += 0.7f * formant.Pass(raw).Band;
                if (layer.Below is not null) value = below.Pass(value).Low;
                sample = value * (level += levelStep);
            }
        }

        Samples.Normalise(samples, 1);
    }

    private static float Envelope(Layer layer, float time)
    {
        var tremolo = 1 - layer.Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.Tremolo.X * time));
        if (time < layer.Attack) return tremolo * MathF.Sin(MathF.PI / 2 * time / layer.Attack);

        var fall = Math.Max(layer.Length - layer.Attack - layer.Hold, 1e-3f);
        return tremolo * MathF.Pow(Math.Clamp((layer.Length - time) / fall, 0, 1), layer.Decay);
    }

    private static float Oscillate(Wave wave, double cycles, float step, float progress, Random random) => wave switch
    {
        Wave.Sine => Sine(cycles),
        Wave.Saw => Saw((float)(cycles - Math.Floor(cycles)), step),

        // The modes of a struck bar; the higher ones die first.
        Wave.Metal => Sine(cycles) + 0.4f * Sine(cycles * 1.51)
            + (1 - progress) * (0.6f * Sine(cycles * 2.76) + (1 - progress) * 0.3f * Sine(cycles * 4.07)),
        _ => 2 * random.NextSingle() - 1,
    };

    private static float Sine(double cycles) => MathF.Sin(MathF.Tau * (float)(cycles - Math.Floor(cycles)));

    // The drop is rounded over one sample on each side, which keeps high notes from aliasing.
    private static float Saw(float phase, float step)
    {
        var after = Math.Max(1 - phase / step, 0);
        var before = Math.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }
}
