using Calvora.Engine.Audio.Output;
using Calvora.Engine.Cameras;

namespace Calvora.Engine.Audio;

/// <summary>
/// Plays sounds on three tracks. Everything but <see cref="Render"/> belongs to the game thread and behaves the same
/// with no sound card; nothing is synthesised until a device has asked for samples.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>The parameter that the music track is routed through.</summary>
    public const string MusicMaster = "MusicMasterVolume";

    /// <summary>The parameter that the effects and interface tracks are routed through.</summary>
    public const string EffectsMaster = "SfxMasterVolume";

    /// <summary>A parameter at or below this many decibels is silent.</summary>
    public const float Silence = -80;

    private const float SceneFadeSeconds = 0.3f;

    private readonly Application _app;
    private readonly Bus _bus = new();
    private readonly List<Voice> _voices = [];
    private readonly Level[] _tracks = [new(1), new(1), new(1)];
    private readonly Dictionary<string, float> _parameters = [];

    public Mixer(Application app)
    {
        _app = app;
        app.Loop.Add(FramePhase.Audio, Update);
        app.Scenes.Unloading += DropSceneVoices;
    }

    /// <summary>The voices that are playing or paused, and the stopped ones that have an id.</summary>
    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>Starts a sound; no sound gives no voice. An id other than 0 replaces the voice that had it.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(sound))]
    public Voice? Play(
        Sound? sound,
        SoundTrack track = SoundTrack.Effects,
        float volume = 1,
        bool loop = false,
        int id = 0,
        bool persistent = false,
        Vector2? position = null,
        float spatialBlend = 0)
    {
        if (sound is null) return null;

        if (Find(id) is { } replaced)
        {
            replaced.Stop();
            _voices.Remove(replaced);
        }

        var voice = new Voice(this, sound, track, volume)
        {
            Id = id,
            Loops = loop,
            IsPersistent = persistent,
            Position = position ?? _app.Camera.Position,
            SpatialBlend = spatialBlend,
        };
        voice.Resume();
        return voice;
    }

    /// <summary>The voice with this id. It is kept while stopped, until its scene ends.</summary>
    public Voice? Find(int id)
    {
        if (id == 0) return null;

        foreach (var voice in _voices)
        {
            if (voice.Id == id) return voice;
        }

        return null;
    }

    public void Stop(int id) => Find(id)?.Stop();

    public void Pause(int id) => Find(id)?.Pause();

    /// <inheritdoc cref="Voice.Resume"/>
    public void Resume(int id) => Find(id)?.Resume();

    public float GetVolume(SoundTrack track) => _tracks[(int)track].Value;

    /// <summary>Sets a track's volume at once, ending any fade on it.</summary>
    public void SetVolume(SoundTrack track, float volume) => Fade(track, volume, 0);

    /// <summary>Eases a track's volume in and out, quadratically, in unscaled time; replaces an earlier fade.</summary>
    public void Fade(SoundTrack track, float volume, float seconds) => _tracks[(int)track].GlideTo(volume, seconds);

    /// <summary>A parameter's level in decibels: 0 until it is set.</summary>
    public float GetParameter(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Sets the level of a master parameter, or of one that sounds name as their own.</summary>
    public void SetParameter(string name, float decibels) => _parameters[name] = decibels;

    /// <summary>Fills a buffer with interleaved stereo samples within ±1. For the device's thread alone.</summary>
    public void Render(Span<float> samples) => _bus.Render(samples);

    internal void Follow(Voice voice)
    {
        if (!_voices.Contains(voice)) _voices.Add(voice);
    }

    private void Update()
    {
        _bus.ReportFaults();
        var delta = _app.Clock.UnscaledDelta;
        foreach (var track in _tracks) track.Advance(delta);

        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (_bus.HasDevice) voice.Publish(_bus, RouteGain(voice), _app.Camera.Position);
            voice.Advance(delta);
            if (voice is { IsPlaying: false, IsPaused: false, Id: 0 }) _voices.RemoveAt(i);
        }
    }

    private float RouteGain(Voice voice)
    {
        var master = voice.Track == SoundTrack.Music ? MusicMaster : EffectsMaster;
        var own = voice.Sound.Parameter is { } name ? Gain(name) : 1;
        return GetVolume(voice.Track) * Gain(master) * own;
    }

    private float Gain(string parameter) =>
        GetParameter(parameter) is > Silence and var decibels ? MathF.Pow(10, decibels / 20) : 0;

    private void DropSceneVoices(string scene)
    {
        foreach (var voice in _voices)
        {
            if (!voice.IsPersistent) voice.Stop(SceneFadeSeconds);
        }

        _voices.RemoveAll(voice => !voice.IsPersistent);
    }
}
