using SkiaSharp;

namespace Calvora.Engine.Drawing.Rasters;

internal static class Surfaces
{
    /// <summary>A surface on the graphics card, or in memory when there is none.</summary>
    public static SKSurface Create(GRRecordingContext? gpu, SKImageInfo info) => gpu is null
        ? SKSurface.Create(info)
        : SKSurface.Create(gpu, budgeted: false, info, 0, GRSurfaceOrigin.TopLeft)
            ?? SKSurface.Create(gpu, budgeted: false, info.WithColorType(SKColorType.Rgba8888));
}
