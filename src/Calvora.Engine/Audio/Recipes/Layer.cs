namespace Calvora.Engine.Audio.Recipes;

/// <summary>One ingredient of an effect: a grain of sound, heard once or many times. Times are in seconds.</summary>
internal sealed class Layer
{
    [Authored] public Wave Wave { get; private set; }

    [Authored] public Contour Pitch { get; private set; } = new([440]);

    /// <summary>Keeps only what lies near this frequency.</summary>
    [Authored] public Contour? Band { get; private set; }

    /// <summary>A second band beside the first; together they make a vowel.</summary>
    [Authored] public Contour? Formant { get; private set; }

    /// <summary>How narrow the bands are.</summary>
    [Authored] public float Resonance { get; private set; } = 1;

    /// <summary>Keeps only what lies below this frequency.</summary>
    [Authored] public Contour? Below { get; private set; }

    [Authored] public float Length { get; private set; } = 0.1f;

    [Authored] public float Attack { get; private set; } = 0.002f;

    /// <summary>How long the grain stays at its peak before it dies away.</summary>
    [Authored] public float Hold { get; private set; }

    /// <summary>The power of the curve it dies away on: 1 is straight, more is sharper.</summary>
    [Authored] public float Decay { get; private set; } = 3;

    /// <summary>A wobble of the pitch: its rate in hertz and its depth as a share of the pitch.</summary>
    [Authored] public Vector2 Vibrato { get; private set; }

    /// <summary>A wobble of the volume: its rate in hertz and its depth, 0 to 1.</summary>
    [Authored] public Vector2 Tremolo { get; private set; }

    /// <summary>The peak of the first grain, against the other layers.</summary>
    [Authored] private float _gain = 1;

    [Authored] private float _at;
    [Authored] private int _count = 1;
    [Authored] private float _every;

    /// <summary>Each grain comes up to this much late.</summary>
    [Authored] private float _jitter;

    /// <summary>Each grain is up to this many octaves out of tune, and as much quieter and off centre.</summary>
    [Authored] private float _scatter;

    /// <summary>The gain of the last grain as a share of the first's.</summary>
    [Authored] private float _last = 1;

    /// <summary>No grain sounds after this time.</summary>
    public float End => _at + (_count - 1) * _every + _jitter + Length;

    /// <summary>Mixes the grains into interleaved stereo. The same seed gives the same sound.</summary>
    public void AddTo(Span<float> samples, int seed)
    {
        var random = new Random(seed);
        var grain = new float[Samples.In(Length) / 2];
        var unevenness = Math.Min(_scatter, 0.7f);
        for (var n = 0; n < _count; n++)
        {
            Grain.Render(this, grain, MathF.Pow(2, _scatter * (2 * random.NextSingle() - 1)), random);

            var gain = _gain * MathF.Pow(_last, n / Math.Max(_count - 1f, 1)) * (1 - unevenness * random.NextSingle());
            var pan = unevenness * (2 * random.NextSingle() - 1);
            var target = samples[Samples.In(_at + n * _every + _jitter * random.NextSingle())..];
            for (var i = 0; i < Math.Min(grain.Length, target.Length / 2); i++)
            {
                target[2 * i] += grain[i] * gain * (1 - pan);
                target[2 * i + 1] += grain[i] * gain * (1 + pan);
            }
        }
    }
}
