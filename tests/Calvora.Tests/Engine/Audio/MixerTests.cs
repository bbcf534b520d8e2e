/*
 * Checks the mixer without a sound device: tests play a one-second tone, move time on with the
 * app's Run and Tick, then read the voices' state or pull samples through Render and measure them.
 * xUnit makes a new instance for each case, so the app in _test and its mixer start fresh. Tests
 * that measure samples first call WaitUntilHeard, because samples come from a worker, and read
 * through Settled after a change.
 */
using System.Numerics;
using Calvora.Engine.Audio;
using Calvora.Tools.Audio;

namespace Calvora.Tests.Engine.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// The peaks and times expected below follow from this tone: volume 0.5, one second long,
    /// routed through the Stage parameter.
    /// </summary>
    private readonly TestApp _test = TestApp.Create(
        ("audio/tone.yaml", "{ volume: 0.5, parameter: Stage, layers: [{ wave: sine, length: 1, hold: 1 }] }"),
        ("scenes/empty.yaml", "objects: []"),
        ("scenes/singing.yaml", "objects: [{ name: singer, SoundSource: { sound: music/title, track: music } }]"));

    private Mixer Mixer => _test.App.Audio;

    private Sound Tone => _test.Assets.Load<Sound>("tone");

    public void Dispose() => _test.Dispose();

    [Fact]
    public void WithNoDeviceASoundEndsOnTheUnscaledClockAndAPauseHoldsIt()
    {
        _test.App.Clock.TimeScale = 0;
        var voice = Mixer.Play(Tone);
        _test.Run(0.9f);
        voice.Pause();
        _test.Run(1);
        voice.Resume();
        // By now 0.9 + 0.05 = 0.95 seconds have played, the paused second not counting; the next
        // 0.1 passes the end at 1.
        _test.Run(0.05f);
        Assert.True(voice.IsPlaying);

        _test.Run(0.1f);
        Assert.False(voice.IsPlaying);
        Assert.Empty(Mixer.Voices);
    }

    [Fact]
    public void AStoppedLoopIsResumedByItsIdAndResumingItAgainDoesNotRestartIt()
    {
        var replaced = Mixer.Play(Tone, loop: true, id: 20);
        var voice = Mixer.Play(Tone, loop: true, id: 20);
        Mixer.Stop(20);
        _test.Run(0.3f);
        Mixer.Resume(20);
        _test.Run(2.5f);
        Mixer.Resume(20);

        Assert.False(replaced.IsPlaying);
        Assert.True(voice.IsPlaying);
        // 2.5 seconds of a one-second loop leave 0.5. A restart would give 0, and counting the
        // stopped 0.3 would give 0.8.
        Assert.Equal(0.5f, voice.Time, 0.01f);
    }

    [Fact]
    public void OnlyPersistentSoundsOutliveTheirScene()
    {
        _test.Load("singing");
        Assert.True(Assert.Single(Mixer.Voices) is { Loops: true, Track: SoundTrack.Music });
        Mixer.Play(Tone, loop: true, id: 30);
        var kept = Mixer.Play(Tone, persistent: true);

        _test.Load("empty");
        // Must bring nothing back: a loop that ended with its scene is forgotten, not merely
        // stopped.
        Mixer.Resume(30);
        Assert.Same(kept, Assert.Single(Mixer.Voices));
    }

    [Fact]
    public void AFadeEasesOneTrackAndSettingTheVolumeEndsIt()
    {
        Mixer.Fade(SoundTrack.Music, 0, 1);
        _test.Run(0.25f);
        // A quarter of the way the fade has covered 2 × 0.25² = 0.125 of its path; a straight line
        // would already be at 0.75.
        Assert.Equal(0.875f, Mixer.GetVolume(SoundTrack.Music), 0.01f);
        Assert.Equal(1, Mixer.GetVolume(SoundTrack.Effects));

        Mixer.SetVolume(SoundTrack.Music, 1);
        _test.Run(1);
        Assert.Equal(1, Mixer.GetVolume(SoundTrack.Music));
    }

    /// <summary>
    /// -20 dB multiplies by 0.1, so the tone's 0.5 becomes 0.05; -80 dB multiplies by 0.0001, which
    /// is 0 within the tolerance.
    /// </summary>
    [Theory]
    [InlineData(SoundTrack.Music, Mixer.MusicMaster, -80, 0)]
    [InlineData(SoundTrack.Music, Mixer.EffectsMaster, -80, 0.5f)]
    [InlineData(SoundTrack.Effects, Mixer.EffectsMaster, -80, 0)]
    [InlineData(SoundTrack.Interface, Mixer.EffectsMaster, -80, 0)]
    [InlineData(SoundTrack.Music, "Stage", -20, 0.05f)]
    public void ParametersScaleWhatIsRoutedThroughThem(SoundTrack track, string parameter, float decibels, float peak)
    {
        Mixer.Play(Tone, track, loop: true);
        WaitUntilHeard();
        Mixer.SetParameter(parameter, decibels);
        Assert.Equal(peak, Meter.Read(Settled()).Peak, 0.002f);
    }

    [Fact]
    public void ASpatialSoundLeansToItsSideAndDiesAwayWithDistance()
    {
        Mixer.Play(Tone, loop: true, position: new Vector2(5, 0), spatialBlend: 1);
        WaitUntilHeard();
        var samples = Settled();
        // Left and right samples alternate, so even indexes are the left side, here half as loud
        // as the right, where the sound is.
        Assert.Equal(0.125f, samples.Where((_, i) => i % 2 == 0).Max(), 0.002f);
        Assert.Equal(0.25f, samples.Where((_, i) => i % 2 == 1).Max(), 0.002f);
    }

    [Fact]
    public void ALoudMixIsNotClippedAndAStopSilencesIt()
    {
        var voice = Mixer.Play(Tone, volume: 6, loop: true);
        WaitUntilHeard();
        // 0.5 × 6 would peak at 3, so the mix has to be held below 1 while staying loud.
        Assert.InRange(Meter.Read(Settled()).Peak, 0.9f, 1);

        voice.Stop();
        Assert.Equal(0, Meter.Read(Settled()).Peak);
    }

    // Samples are prepared on a worker, so the first of them come when they come.
    private void WaitUntilHeard()
    {
        Mixer.Render([]);
        _test.Tick();
        var samples = new float[256];
        Assert.True(SpinWait.SpinUntil(IsHeard, TimeSpan.FromSeconds(30)));

        bool IsHeard()
        {
            Mixer.Render(samples);
            return Meter.Read(samples).Peak > 0;
        }
    }

    /// <summary>
    /// Ticks so that changes take effect, then renders twice into one buffer: the second pass
    /// overwrites the first, which may still hold the passage from the old level to the new.
    /// </summary>
    private float[] Settled()
    {
        _test.Tick();
        var samples = new float[4096];
        Mixer.Render(samples);
        Mixer.Render(samples);
        return samples;
    }
}
