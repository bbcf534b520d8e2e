/*
 * Ties one OpenGL texture name to the Skia image that samples it; disposing the image leads Skia
 * to have the texture deleted once it is done with it.
 */
using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Desktop;

internal sealed class GlTexture(GlTextures owner, uint name, SKImage image) : ITexture
{
    public SKImage Image => image;

    public void Write(SKPointI at, SKPixmap pixels) => owner.Write(name, at, pixels);

    public void Dispose() => image.Dispose();
}
