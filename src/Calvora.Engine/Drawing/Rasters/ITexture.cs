using SkiaSharp;

namespace Calvora.Engine.Drawing.Rasters;

/// <summary>A texture that <see cref="ITextures"/> made. Disposing it frees it once the frames that use it are done.</summary>
public interface ITexture : IDisposable
{
    SKImage Image { get; }

    /// <summary>
    /// Copies pixels into a rectangle at once. Drawing already asked of the canvas may see them, so write only where
    /// nothing has been drawn from.
    /// </summary>
    void Write(SKPointI at, SKPixmap pixels);
}
