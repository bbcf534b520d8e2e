namespace Calvora.Engine.Audio;

/// <summary>Plays one sound at a time from its entity's position, and falls silent when disabled.</summary>
public sealed class SoundSource : Component
{
    [Authored] private SoundTrack _track = SoundTrack.Effects;
    [Authored] private bool _playOnEnable = true;
    [Authored] private float _volume = 1;
    [Authored] private float _spatialBlend;
    [Authored] private float _range = 10;
    [Authored] private float _fadeIn;
    [Authored] private float _fadeOut = 0.3f;

    /// <summary>Left out, a sound that was made to loop does.</summary>
    [Authored] private bool? _loop;

    private Voice? _voice;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    [Authored(Main = true)] public Sound? Sound { get; set; }

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Starts the sound from its beginning, in place of whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Sound is null) return;

        // The voice lasts as long as its source does, which may be longer than the scene.
        _voice = App.Audio.Play(Sound, _track, volume: 0, _loop ?? Sound.IsLoop, persistent: true);
        (_voice.Position, _voice.SpatialBlend, _voice.Range) = (Entity.WorldPosition, _spatialBlend, _range);
        _voice.FadeTo(_volume, _fadeIn);
    }

    public void Stop()
    {
        _voice?.Stop(_fadeOut);
        _voice = null;
    }

    protected override void OnEnable()
    {
        if (_playOnEnable) Play();
    }

    protected override void OnLateUpdate() => _voice?.Position = Entity.WorldPosition;

    protected override void OnDisable() => Stop();
}
