namespace Calvora.Engine.Drawing;

/// <summary>How a sprite is put down.</summary>
/// <param name="Tint">Multiplies colour and opacity. Free to animate.</param>
/// <param name="Ink">The drawing's <c>currentColor</c>. Each ink is rasterised apart, so never animate it.</param>
public readonly record struct Brush(Color Tint, Color Ink)
{
    public static Brush Plain => new(Color.White, Color.White);

    /// <summary>Adds light to what is behind instead of covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>
    /// Aligns an upright sprite with the screen's pixels: sharper, and neighbours meet without a seam.
    /// </summary>
    public bool Snap { get; init; }

    /// <summary>The sprite has no sharp detail, so one small raster serves at every size.</summary>
    public bool Soft { get; init; }
}
