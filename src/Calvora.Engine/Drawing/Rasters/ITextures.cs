namespace Calvora.Engine.Drawing.Rasters;

/// <summary>
/// Makes the atlas's textures on the graphics card. They are written from memory a rectangle at a time and never drawn
/// into: software OpenGL samples a texture that can be drawn into far more slowly, and may stall the frame at each
/// switch to one.
/// </summary>
public interface ITextures
{
    /// <summary>A square texture of premultiplied BGRA pixels, which are not yet set.</summary>
    ITexture Make(int side);
}
