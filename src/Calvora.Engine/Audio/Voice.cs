using Calvora.Engine.Audio.Output;

namespace Calvora.Engine.Audio;

/// <summary>One playing of a sound. Its state follows the unscaled clock, whether or not anything is heard.</summary>
public sealed class Voice
{
    private readonly Mixer _mixer;
    private readonly Level _volume;
    private Channel? _channel;

    internal Voice(Mixer mixer, Sound sound, SoundTrack track, float volume)
    {
        _mixer = mixer;
        _volume = new Level(volume);
        Sound = sound;
        Track = track;
    }

    public Sound Sound { get; }

    public SoundTrack Track { get; }

    /// <summary>The number by which the mixer finds this voice, or 0.</summary>
    public int Id { get; internal init; }

    public bool Loops { get; internal init; }

    /// <summary>Whether the voice outlives the scene it was started in.</summary>
    public bool IsPersistent { get; internal init; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds from the start of the sound.</summary>
    public float Time { get; private set; }

    /// <summary>Where the sound comes from, in world units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>0 is heard alike everywhere; 1 is panned and dies away with distance from the camera.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The distance, in world units, at which a fully spatial voice falls silent.</summary>
    public float Range { get; set; } = 10;

    public float Volume
    {
        get => _volume.Value;
        set => _volume.GlideTo(value, 0);
    }

    public void FadeTo(float volume, float seconds) => _volume.GlideTo(volume, seconds);

    /// <summary>Holds a playing voice where it is; does nothing to a stopped one.</summary>
    public void Pause()
    {
        if (IsPlaying) (IsPlaying, IsPaused) = (false, true);
    }

    /// <summary>Goes on from a pause, starts a stopped voice from the beginning and leaves a playing one be.</summary>
    public void Resume()
    {
        (IsPlaying, IsPaused) = (true, false);
        _mixer.Follow(this);
    }

    /// <summary>The voice counts as stopped at once, while what is heard dies away over the given time.</summary>
    public void Stop(float fadeSeconds = 0)
    {
        _channel?.Release(fadeSeconds);
        Rewind();
    }

    internal void Advance(float delta)
    {
        _volume.Advance(delta);
        if (!IsPlaying) return;

        Time += delta;
        if (Time < Sound.Length) return;

        // A channel that ends by itself is not released: the device lags, and the sound's tail would be cut.
        if (Loops && Sound.Length > 0) Time %= Sound.Length;
        else Rewind();
    }

    /// <summary>Tells the audio thread how loud this voice is on each side.</summary>
    internal void Publish(Bus bus, float gain, Vector2 listener)
    {
        if (_channel is null && !IsPlaying) return;

        var offset = Position - listener;
        var nearness = Math.Clamp(1 - offset.Length() / Range, 0, 1);
        var pan = SpatialBlend * Math.Clamp(offset.X / Range, -1, 1);
        gain *= Volume * float.Lerp(1, nearness, SpatialBlend);

        _channel ??= bus.Add(new Channel(Sound.OpenAsync(Loops, Time)));
        _channel.Set(gain * Math.Min(1, 1 - pan), gain * Math.Min(1, 1 + pan), IsPaused);
    }

    private void Rewind() => (_channel, Time, IsPlaying, IsPaused) = (null, 0, false, false);
}
