namespace Calvora.Engine.Drawing;

/// <summary>Three effects that draw the eye to the sprites at and below its object, each from 0 (off) to 1.</summary>
public sealed class Highlight : Component
{
    private static readonly Color Gold = new(1, 0.93f, 0.62f, 1);
    private static readonly Color Azure = new(0.72f, 0.95f, 1, 1);

    /// <summary>A warm glow that swells and fades.</summary>
    [Authored]
    public float SineGlow { get; set; }

    /// <summary>A sheen that drifts between gold and azure.</summary>
    [Authored]
    public float Enchanted { get; set; }

    /// <summary>A bright line around each picture.</summary>
    [Authored]
    public float Outline { get; set; }

    internal Color OutlineColor => Gold with { A = Outline };

    /// <summary>The light that the glow and the sheen give at this moment.</summary>
    internal Color Wash
    {
        get
        {
            if (SineGlow + Enchanted <= 0) return default;
            // Both waves repeat within 96 frames, so the painter's colour filters are made once.
            var turn = App.Clock.Frame % 96 / 96f * MathF.Tau;
            var glow = SineGlow * (0.5f + 0.5f * MathF.Sin(turn));
            var sheen = Enchanted * 0.35f;
            var color = Color.Lerp(Gold, Azure, Math.Min(1, 2 * Enchanted) * (0.5f + 0.5f * MathF.Cos(turn)));
            return color with { A = Math.Min(0.9f, glow + sheen) };
        }
    }
}
