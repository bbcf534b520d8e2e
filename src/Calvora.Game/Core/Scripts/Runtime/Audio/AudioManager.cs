/*
 * Sets two separate kinds of level: master parameters carry the player's mutes, and track fades
 * carry the temporary lowering. Both are applied on start, and each later change of the sound
 * settings applies the mutes again without touching the fades.
 */
using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.Audio;

/// <summary>
/// Applies the player's mutes, and turns music and effects down and up. Interface sounds are never lowered.
/// </summary>
public sealed class AudioManager : SceneBehaviourSingleton<AudioManager>
{
    private const float LoweredVolume = 0.1f;
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// Zero seconds cuts at once; RevertTracksVolume brings the tracks back over half a second.
    /// </summary>
    public static void CutTracksVolume() => FadeTracks(0, 0);

    public static void FadeTracksVolume() => FadeTracks(LoweredVolume, FadeSeconds);

    public static void RevertTracksVolume() => FadeTracks(1, FadeSeconds);

    /// <summary>
    /// Full volume at once, whatever level an earlier fade left.
    /// </summary>
    public void ResetMusicAndSfxSoundLevel() => FadeTracks(1, 0);

    public void UpdateAudioMixer()
    {
        var settings = SettingsManager.Instance.SettingsData;
        // Both parameters are written on each call, 0 when not muted, so unmuting needs no memory
        // of the earlier state.
        App.Audio.SetParameter(Mixer.MusicMaster, settings.IsMusicMuted ? Mixer.Silence : 0);
        App.Audio.SetParameter(Mixer.EffectsMaster, settings.IsSoundMuted ? Mixer.Silence : 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SettingsManager.Instance.SoundSettingsChanged += OnSoundSettingsChanged;
    }

    protected override void OnStart()
    {
        UpdateAudioMixer();
        ResetMusicAndSfxSoundLevel();
    }

    protected override void OnDestroy() => SettingsManager.Instance.SoundSettingsChanged -= OnSoundSettingsChanged;

    private static void FadeTracks(float volume, float seconds)
    {
        Application.Current.Audio.Fade(SoundTrack.Music, volume, seconds);
        Application.Current.Audio.Fade(SoundTrack.Effects, volume, seconds);
    }

    private void OnSoundSettingsChanged(object? sender, EventArgs e) => UpdateAudioMixer();
}
