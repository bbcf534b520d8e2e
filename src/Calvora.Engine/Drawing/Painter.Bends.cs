using Calvora.Engine.Drawing.Rasters;
using SkiaSharp;

namespace Calvora.Engine.Drawing;

// Draws each tile of a sprite as a small mesh.
public sealed partial class Painter
{
    private const int MeshColumns = 3, MaxMeshRows = 12;

    // Units of the sprite. Triangles are dear without a graphics card, and at this height a knee still looks round.
    private const float MeshRowHeight = 0.085f;

    private static readonly ushort[] MeshTriangles =
    [
        .. from row in Enumerable.Range(0, MaxMeshRows)
           from column in Enumerable.Range(0, MeshColumns)
           from corner in new[] { 0, 1, MeshColumns + 1, 1, MeshColumns + 2, MeshColumns + 1 }
           select (ushort)(row * (MeshColumns + 1) + column + corner),
    ];

    /// <summary>Draws a sprite bent, as cloth is.</summary>
    /// <param name="unbent">Where it would lie unbent, which decides how finely it is rasterised.</param>
    public void DrawBent<TBend>(Sprite sprite, TBend bend, in Matrix3x2 unbent, in Brush brush)
        where TBend : struct, IBend
    {
        if (_rehearsal is not null || IsPreparing)
        {
            Draw(sprite, unbent, brush);
            return;
        }

        var toUnits = Matrix3x2.CreateScale(1 / sprite.PixelsPerUnit, -1 / sprite.PixelsPerUnit);
        var finish = new Finish(sprite.Shape.UsesInk ? brush.Ink.ToSkia() : default, Lighting, false);
        var raster = RasterOf(sprite, ScaleFor(toUnits * unbent * CanvasMatrix), finish);
        var tiles = raster.TilesIn(raster.Pixels);
        SetPaint(brush, SKColors.White);
        for (var i = 0; i < tiles.Width * tiles.Height; i++)
        {
            var tile = raster[i % tiles.Width, i / tiles.Width];
            if (PageOf(tile) is not null)
                PutBent(tile, raster.FromPixels * toUnits, bend, (brush.Tint * Tint).ToSkia());
        }
    }

    private void PutBent<TBend>(Tile tile, in Matrix3x2 toUnits, TBend bend, SKColor tint) where TBend : struct, IBend
    {
        // Neighbouring tiles are cut into different triangles, and would show pinholes if they only met.
        var area = SKRect.Inflate(tile.Shown, 0.5f, 0.5f);
        var rows = Math.Clamp((int)MathF.Ceiling(area.Height * -toUnits.M22 / MeshRowHeight), 1, MaxMeshRows);
        var count = (rows + 1) * (MeshColumns + 1);
        Span<Vector2> points = stackalloc Vector2[count], sources = stackalloc Vector2[count];
        for (var row = 0; row <= rows; row++)
        {
            var y = float.Lerp(area.Top, area.Bottom, (float)row / rows);
            Vector2 left = new(area.Left, y), right = new(area.Right, y);
            var from = bend.Place(Vector2.Transform(left, toUnits));
            var to = bend.Place(Vector2.Transform(right, toUnits));
            for (var column = 0; column <= MeshColumns; column++)
            {
                var (i, across) = (row * (MeshColumns + 1) + column, (float)column / MeshColumns);
                points[i] = Vector2.Lerp(from, to, across);
                sources[i] = Vector2.Lerp(left, right, across) + new Vector2(tile.Shift.X, tile.Shift.Y);
            }
        }

        PutMesh(tile.Page!, points, sources, MeshTriangles.AsSpan(0, rows * MeshColumns * 6), CanvasMatrix, tint);
    }
}
