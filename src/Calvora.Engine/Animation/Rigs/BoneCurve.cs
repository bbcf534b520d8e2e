namespace Calvora.Engine.Animation.Rigs;

/// <summary>One number of one bone through an animation: smooth, and never beyond the keys on either side.</summary>
internal sealed class BoneCurve
{
    /// <param name="Phase">From 0 at the start of the animation to 1 at its end.</param>
    /// <param name="IsSteady">The value moves to the next key at a constant rate, as a planted foot must.</param>
    public readonly record struct Key(float Phase, float Value, bool IsSteady);

    private readonly Key[] _keys;
    private readonly float[] _slopes;

    /// <param name="keys">In order of phase; at least one.</param>
    /// <param name="wraps">Whether the last key leads back to the first.</param>
    public BoneCurve(IReadOnlyList<Key> keys, bool wraps)
    {
        _keys = wraps ? [.. Shifted(keys, -1), .. keys, .. Shifted(keys, 1)] : [.. keys];
        _slopes = new float[_keys.Length];
        for (var i = 1; i < _keys.Length - 1; i++)
        {
            float before = Slope(i - 1), after = Slope(i);
            _slopes[i] = _keys[i].IsSteady ? after
                : _keys[i - 1].IsSteady ? before
                : before * after > 0 ? 2 * before * after / (before + after)
                : 0;
        }
    }

    public float At(float phase)
    {
        var i = 0;
        while (i < _keys.Length - 1 && _keys[i + 1].Phase <= phase) i++;
        var from = _keys[i];
        if (i == _keys.Length - 1 || phase <= from.Phase) return from.Value;

        var to = _keys[i + 1];
        var span = to.Phase - from.Phase;
        var t = (phase - from.Phase) / span;
        if (from.IsSteady) return float.Lerp(from.Value, to.Value, t);
        var u = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * u * (_slopes[i] * u - _slopes[i + 1] * t);
    }

    private float Slope(int i) =>
        (_keys[i + 1].Value - _keys[i].Value) / MathF.Max(_keys[i + 1].Phase - _keys[i].Phase, 1e-5f);

    private static IEnumerable<Key> Shifted(IEnumerable<Key> keys, float by) =>
        keys.Select(key => key with { Phase = key.Phase + by });
}
