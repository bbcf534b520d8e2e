using SkiaSharp;

namespace Calvora.Engine.Drawing.Svg;

/// <summary>What is known of a sprite without drawing it, in SVG pixels with y down.</summary>
/// <param name="IsFramed">The box was stated rather than measured: the drawing is cut to it.</param>
/// <param name="Middle">The part that stretches, when the sprite is nine-sliced.</param>
internal sealed record SpriteShape(SKRect Box, bool IsFramed, SKRect? Middle, float PixelsPerUnit, bool UsesInk);
