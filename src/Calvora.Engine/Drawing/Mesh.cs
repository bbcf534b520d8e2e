using System.Runtime.InteropServices;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

/// <summary>Draws textured triangles. SkiaSharp allocates for each mesh, so this calls Skia itself.</summary>
internal static unsafe partial class Mesh
{
    private const string Library = "libSkiaSharp";

    /// <param name="sources">For each point, where it is in the paint's shader.</param>
    /// <param name="tints">One for each point.</param>
    public static void Draw(
        SKCanvas canvas,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> sources,
        ReadOnlySpan<SKColor> tints,
        ReadOnlySpan<ushort> triangles,
        SKPaint paint)
    {
        fixed (void* at = points, from = sources, colors = tints, indices = triangles)
        {
            var mesh = Create(SKVertexMode.Triangles, points.Length, at, from, colors, triangles.Length, indices);
            Draw(canvas.Handle, mesh, SKBlendMode.Modulate, paint.Handle);
            Release(mesh);
        }
    }

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint Create(
        SKVertexMode mode, int count, void* points, void* sources, void* colors, int indexCount, void* indices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void Draw(nint canvas, nint mesh, SKBlendMode blend, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void Release(nint mesh);
}
