namespace Core.Scripts.Lib;

/// <summary>Blends of two gradients. All four channels are always blended; the variants differ in their keys.</summary>
public static class GradientUtils
{
    // Under half a step of an 8-bit channel.
    private const float Imperceptible = 0.002f;

    public static Gradient LerpNoAlpha(Gradient a, Gradient b, float t) => Lerp(a, b, t, noAlpha: true);

    public static Gradient LerpNoColor(Gradient a, Gradient b, float t) => Lerp(a, b, t, noColor: true);

    /// <summary>Has a key at each time where either gradient has one.</summary>
    /// <param name="noAlpha">Leaves out the inner keys that only shape the opacity.</param>
    /// <param name="noColor">Leaves out the inner keys that only shape the colour.</param>
    public static Gradient Lerp(Gradient a, Gradient b, float t, bool noAlpha = false, bool noColor = false)
    {
        var (color, alpha) = (noColor ? 0 : 1, noAlpha ? 0 : 1);
        var channels = new Vector4(color, color, color, alpha);
        return new Gradient(KeyTimes(a, channels).Union(KeyTimes(b, channels))
            .Select(time => (time, Color.Lerp(a.Evaluate(time), b.Evaluate(time), Maths.Clamp01(t)))));
    }

    // A key holds colour and opacity together: it belongs to the channels that bend at it.
    private static IEnumerable<float> KeyTimes(Gradient gradient, Vector4 channels)
    {
        var keys = gradient.Keys.ToArray();
        return keys.Where((_, i) => channels == Vector4.One || i == 0 || i == keys.Length - 1 || Bends(i))
            .Select(key => key.Time);

        bool Bends(int i)
        {
            var (time, own) = keys[i];
            var (r, g, b, a) = new Gradient(keys[i - 1], keys[i + 1]).Evaluate(time);
            return (new Vector4(r - own.R, g - own.G, b - own.B, a - own.A) * channels).Length() > Imperceptible;
        }
    }
}
