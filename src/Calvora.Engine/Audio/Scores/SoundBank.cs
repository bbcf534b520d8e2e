using MeltySynth;

namespace Calvora.Engine.Audio.Scores;

/// <summary>The instruments' samples, read when a score is first heard. Safe to use from any thread.</summary>
internal sealed class SoundBank(Application app)
{
    private readonly Lazy<SoundFont> _font = new(() =>
    {
        using var file = app.Content.Open("audio/bank/sf_GMbank.sf2");
        return new SoundFont(file);
    });

    public Synthesizer CreateSynthesizer() => new(_font.Value, Mixer.SampleRate);
}
