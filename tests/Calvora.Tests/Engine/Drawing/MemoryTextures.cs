using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Tests.Engine.Drawing;

/// <summary>Textures that are written as the graphics card's are, but kept in memory where a test can see them.</summary>
internal sealed class MemoryTextures : ITextures
{
    public int Made { get; private set; }

    public ITexture Make(int side)
    {
        Made++;
        return new Texture(side);
    }

    private sealed class Texture : ITexture
    {
        private readonly SKBitmap _pixels;

        public Texture(int side)
        {
            _pixels = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Premul);
            // Whatever is read before it is written shows.
            _pixels.Erase(SKColors.Lime);
            Image = SKImage.FromPixels(_pixels.PeekPixels());
        }

        public SKImage Image { get; }

        public void Write(SKPointI at, SKPixmap pixels)
        {
            using var target = _pixels.PeekPixels().ExtractSubset(SKRectI.Create(at, pixels.Info.Size))!;
            Assert.True(pixels.ReadPixels(target));
        }

        public void Dispose()
        {
            Image.Dispose();
            _pixels.Dispose();
        }
    }
}
