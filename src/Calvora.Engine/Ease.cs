namespace Calvora.Engine;

/// <summary>The shape of a change over time. <c>In</c>, <c>Out</c> and <c>InOut</c> are quadratic.</summary>
public enum Ease { Linear, In, Out, InOut, Sine, Back, Bounce, Step }

public static class Easing
{
    /// <summary>Maps progress (clamped to 0 to 1) to a weight that starts at 0 and ends at 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        t = Maths.Clamp01(t);
        var left = 1 - t;
        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - left * left,
            Ease.InOut => t < 0.5f ? 2 * t * t : 1 - 2 * left * left,
            Ease.Sine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.Back => 1 - left * left * (2.7f * left - 1.7f),
            Ease.Bounce => 1 - left * left * MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)),
            Ease.Step => t < 1 ? 0 : 1,
            _ => t,
        };
    }
}
