/*
 * Tune sets the coefficients and Pass advances the two state fields by one sample, so an untuned
 * filter yields only zeros.
 */
namespace Calvora.Engine.Audio.Recipes;

/// <summary>A state-variable filter, which stays stable while its frequency is swept.</summary>
internal struct Filter
{
    private float _slope;
    private float _scale;
    private float _band;
    private float _low;

    public void Tune(float hertz, float resonance)
    {
        // The cap at 0.45 keeps the tangent short of its pole at half the sample rate.
        _slope = MathF.Tan(MathF.PI * Math.Min(hertz / Mixer.SampleRate, 0.45f));
        _scale = 1 / (1 + _slope * (_slope + 1 / resonance));
    }

    public (float Band, float Low) Pass(float input)
    {
        var band = _scale * (_band + _slope * (input - _low));
        var low = _low + _slope * band;
        _band = 2 * band - _band;
        _low = 2 * low - _low;
        return (band, low);
    }
}
