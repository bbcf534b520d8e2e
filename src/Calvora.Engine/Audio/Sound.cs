using Calvora.Engine.Audio.Output;
using Calvora.Engine.Audio.Recipes;
using Calvora.Engine.Audio.Scores;

namespace Calvora.Engine.Audio;

/// <summary>
/// Something to hear: a score, layers of synthesis, both together, or a recorded clip. Loading one synthesises nothing.
/// </summary>
[ContentFolder("audio", BareExtension = ".ogg")]
public sealed class Sound : DataAsset
{
    /// <summary>Scores longer than this many seconds are synthesised as they play; the rest are baked once.</summary>
    private const float LongestBakedScore = 15;

    private const float UsualVolume = 0.5f;

    /// <summary>The peak of a baked sound, or the gain of a long score or a clip.</summary>
    [Authored] private float? _volume;

    [Authored] private Score? _score;
    [Authored] private Layer[] _layers = [];

    /// <summary>How much of the sound comes back from the walls, 0 to 1.</summary>
    [Authored] private float _room;

    /// <summary>Seconds until the sound comes round; what rings on past them is heard at the start.</summary>
    [Authored] private float _loop;

    [Authored(Main = true)] private Clip? _clip;

    private Lazy<float[]>? _baked;

    /// <summary>A mixer parameter that this sound passes through on its way to its track.</summary>
    [Authored] public string? Parameter { get; private set; }

    /// <summary>Seconds until the sound ends or, looping, comes round.</summary>
    public float Length { get; private set; }

    /// <summary>Whether the sound was made to come round without a seam.</summary>
    public bool IsLoop => _loop > 0 || IsLongScore;

    private bool IsLongScore => _score is { Seconds: > LongestBakedScore };

    /// <summary>Synthesises some seconds of the sound as interleaved stereo, silent after its end.</summary>
    public float[] Render(float seconds, bool loop = false, float from = 0)
    {
        var samples = new float[Samples.In(seconds)];
        Opener(loop, from)().Read(samples);
        return samples;
    }

    /// <summary>Prepares the samples on a worker, so that neither the game nor the device waits for them.</summary>
    internal Task<ISampleStream> OpenAsync(bool loop, float from) => Task.Run(Opener(loop, from));

    protected override void OnLoaded()
    {
        var synthesised = _score is not null || _layers.Length > 0;
        if (synthesised == (_clip is not null)) throw Source!.Error("a sound is either a clip, or a score and layers");
        if (IsLongScore && _layers.Length > 0) throw Source!.Error("a long score cannot have layers");

        Length = _clip?.Seconds ?? (IsLongScore ? _score!.Seconds : _loop > 0 ? _loop : RingingTime());
    }

    // Services and caches are touched here, on the game thread; the function that is returned may run on any.
    private Func<ISampleStream> Opener(bool loop, float from)
    {
        if (_clip is { } clip) return () => new BufferStream(clip.Decode(_volume ?? 1), loop, from);

        var bank = App.Service<SoundBank>();
        if (IsLongScore) return () => new ScoreStream(_score!, bank, _volume ?? UsualVolume, loop, from);

        var baked = _baked ??= new Lazy<float[]>(() => Bake(bank));
        return () => new BufferStream(baked.Value, loop, from);
    }

    private float RingingTime()
    {
        var layers = _layers.Length > 0 ? _layers.Max(layer => layer.End) : 0;
        return Math.Max(layers, _score?.Seconds + ScoreStream.TailSeconds ?? 0) + _room * Room.TailSeconds;
    }

    private float[] Bake(SoundBank bank)
    {
        var samples = new float[Samples.In(Math.Max(RingingTime(), _loop))];
        if (_score is not null)
        {
            new ScoreStream(_score, bank, 1, loop: false, from: 0).Read(samples);
            Samples.Normalise(samples, 1);
        }

        for (var i = 0; i < _layers.Length; i++) _layers[i].AddTo(samples, seed: i + 1);
        if (_room > 0) Room.Apply(samples, _room);

        Samples.FadeEnd(samples);
        if (_loop > 0) samples = Samples.Wrap(samples, Samples.In(_loop));
        Samples.Normalise(samples, _volume ?? UsualVolume);
        return samples;
    }
}
