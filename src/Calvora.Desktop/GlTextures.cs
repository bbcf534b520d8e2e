using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Desktop;

/// <summary>
/// The atlas's textures, made and written with OpenGL's own calls: Skia can only make a texture that can be drawn into
/// as well, and has no call to write part of one. Uses the window's context, which must be current.
/// </summary>
internal sealed unsafe class GlTextures : ITextures
{
    private const uint Texture2D = 0x0DE1, Rgba8 = 0x8058, Bgra = 0x80E1, UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801, MagFilter = 0x2800, MaxLevel = 0x813D, Linear = 0x2601;
    private const uint UnpackRowLength = 0x0CF2, UnpackAlignment = 0x0CF5;

    private readonly delegate* unmanaged<int, uint*, void> _generate, _delete;
    private readonly delegate* unmanaged<uint, uint, void> _bind;
    private readonly delegate* unmanaged<uint, uint, int, void> _setParameter;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _allocate;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _write;
    private readonly delegate* unmanaged<uint, int, void> _setUnpacking;

    private readonly GRContext _gpu;

    public GlTextures(GRContext gpu)
    {
        _gpu = gpu;
        _generate = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures"u8);
        _delete = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteTextures"u8);
        _bind = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture"u8);
        _setParameter = (delegate* unmanaged<uint, uint, int, void>)SDL_GL_GetProcAddress("glTexParameteri"u8);
        _allocate = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)
            SDL_GL_GetProcAddress("glTexImage2D"u8);
        _write = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)
            SDL_GL_GetProcAddress("glTexSubImage2D"u8);
        _setUnpacking = (delegate* unmanaged<uint, int, void>)SDL_GL_GetProcAddress("glPixelStorei"u8);
    }

    public ITexture Make(int side)
    {
        var name = Generate();
        _bind(Texture2D, name);
        _setParameter(Texture2D, MinFilter, (int)Linear);
        _setParameter(Texture2D, MagFilter, (int)Linear);
        _setParameter(Texture2D, MaxLevel, 0);
        _allocate(Texture2D, 0, (int)Rgba8, side, side, 0, Bgra, UnsignedByte, null);
        _gpu.ResetContext(GRGlBackendState.TextureBinding);

        using var backend = new GRBackendTexture(side, side, false, new GRGlTextureInfo(Texture2D, name, Rgba8));
        // Skia lets go of the texture only once the frames that sample it are done.
        var image = SKImage.FromTexture(
            _gpu, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul, null,
            _ => Delete(name))!;
        return new GlTexture(this, name, image);
    }

    /// <param name="pixels">In BGRA order, with whole pixels to a row.</param>
    public void Write(uint name, SKPointI at, SKPixmap pixels)
    {
        _bind(Texture2D, name);
        _setUnpacking(UnpackRowLength, pixels.RowBytes / pixels.BytesPerPixel);
        _setUnpacking(UnpackAlignment, 4);
        _write(Texture2D, 0, at.X, at.Y, pixels.Width, pixels.Height, Bgra, UnsignedByte, (void*)pixels.GetPixels());
        _setUnpacking(UnpackRowLength, 0);
        _gpu.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
    }

    private uint Generate()
    {
        uint name;
        _generate(1, &name);
        return name;
    }

    private void Delete(uint name) => _delete(1, &name);
}
