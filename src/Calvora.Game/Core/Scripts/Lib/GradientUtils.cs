namespace Core.Scripts.Lib;

public static class GradientUtils
{
    // Under half a step of an 8-bit channel.
    private const float Imperceptible = 0.002f;

    /// <summary>
    /// The blend of two gradients, with a key at each time where either has one. Once they look alike it is
    /// <paramref name="b"/> itself, so easing towards a gradient every frame soon stops allocating.
    /// </summary>
    public static Gradient Lerp(Gradient a, Gradient b, float t)
    {
        if (a == b || (AgreesAtKeys(a, b) && AgreesAtKeys(b, a))) return b;
        List<(float, Color)> keys = [];
        foreach (var time in a.Keys.ToArray().Concat(b.Keys.ToArray()).Select(key => key.Time).Distinct())
            keys.Add((time, Color.Lerp(a.Evaluate(time), b.Evaluate(time), Maths.Clamp01(t))));
        return new Gradient(keys);
    }

    private static bool AgreesAtKeys(Gradient keyed, Gradient other)
    {
        foreach (var (time, own) in keyed.Keys)
        {
            var (r, g, b, a) = other.Evaluate(time);
            if (new Vector4(r - own.R, g - own.G, b - own.B, a - own.A).Length() > Imperceptible) return false;
        }
        return true;
    }
}
