/*
 * Checks through the mixer that a music mute acts at once on music alone, and that loading a scene
 * restores tracks cut before it.
 */
using Calvora.Engine.Audio;
using Core.Scripts.Runtime.Audio;
using Core.Scripts.Runtime.Saves;

namespace Calvora.Tests.Game.Audio;

public sealed class AudioManagerTests
{
    [Fact]
    public void MutesApplyAtOnceAndEverySceneStartsAtFullVolume()
    {
        using var app = TestApp.WithScene("- AudioManager:");
        var mixer = app.App.Audio;
        SettingsManager.Instance.SetMusicMuted(true);
        // No frame runs after the mute, so the call itself must reach the mixer.
        Assert.Equal((-80, 0), (mixer.GetParameter("MusicMasterVolume"), mixer.GetParameter("SfxMasterVolume")));

        AudioManager.CutTracksVolume();
        Assert.Equal((0, 1), (mixer.GetVolume(SoundTrack.Effects), mixer.GetVolume(SoundTrack.Interface)));
        app.Load("test");
        Assert.Equal((1, 1), (mixer.GetVolume(SoundTrack.Music), mixer.GetVolume(SoundTrack.Effects)));
    }
}
