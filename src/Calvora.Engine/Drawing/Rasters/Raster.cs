using SkiaSharp;

namespace Calvora.Engine.Drawing.Rasters;

/// <summary>Everything but scale that makes one raster of a sprite differ from another.</summary>
/// <param name="IsFramed">The sprite's box fills whole pixels, so that its edges can meet others.</param>
internal readonly record struct Finish(SKColor Ink, Lighting? Lighting, bool IsFramed);

/// <summary>
/// A sprite at one scale and finish, cut into tiles. Only tiles near the view are ever painted, and blank ones are
/// never drawn, so a picture many screens wide costs no more than what is seen of it.
/// </summary>
internal sealed class Raster
{
    private readonly Lazy<SKPicture> _picture;
    private readonly Tile?[] _tiles;
    private readonly int _columns, _rows;

    public Raster(Sprite sprite, Vector2 scale, Finish finish)
    {
        (Sprite, Scale, Finish) = (sprite, scale, finish);
        _picture = new(() => sprite.Record(finish.Ink, finish.Lighting));
        var box = sprite.Shape.Box;
        ToPixels = Matrix3x2.CreateScale(scale);
        var scaled = box.Transformed(ToPixels);
        if (finish.IsFramed)
        {
            Pixels = SKRectI.Create(Math.Max(1, (int)(scaled.Width + 0.5f)), Math.Max(1, (int)(scaled.Height + 0.5f)));
            ToPixels = box.Onto(Pixels);
        }
        else
        {
            // A blank rim smooths the edges when the sprite turns, and holds the tips of mitred corners.
            var rim = SKRectI.Ceiling(SKRect.Inflate(scaled, 1 + 2 * scale.X, 1 + 2 * scale.Y), outwards: true);
            Pixels = SKRectI.Create(rim.Size);
            ToPixels *= Matrix3x2.CreateTranslation(-rim.Left, -rim.Top);
        }
        Matrix3x2.Invert(ToPixels, out var fromPixels);
        FromPixels = fromPixels;
        (_columns, _rows) = ((Pixels.Width - 1) / Tile.Side + 1, (Pixels.Height - 1) / Tile.Side + 1);
        _tiles = new Tile[_columns * _rows];
    }

    public Sprite Sprite { get; }

    /// <summary>Screen pixels per SVG pixel.</summary>
    public Vector2 Scale { get; }

    public Finish Finish { get; }
    public SKRectI Pixels { get; }
    public Matrix3x2 ToPixels { get; }
    public Matrix3x2 FromPixels { get; }
    public SKPicture Picture => _picture.Value;

    /// <summary>How many of its tiles are in the atlas.</summary>
    public int Residents { get; set; }

    public Tile this[int column, int row] => _tiles[row * _columns + column] ??= new Tile(
        this, SKRectI.Intersect(SKRectI.Create(column * Tile.Side, row * Tile.Side, Tile.Side, Tile.Side), Pixels));

    /// <summary>The columns and rows that touch an area of the raster; right and bottom are exclusive.</summary>
    public SKRectI TilesIn(SKRect area) => area.IsEmpty ? default : new(
        Math.Max(0, (int)(area.Left / Tile.Side)), Math.Max(0, (int)(area.Top / Tile.Side)),
        Math.Min(_columns, (int)MathF.Ceiling(area.Right / Tile.Side)),
        Math.Min(_rows, (int)MathF.Ceiling(area.Bottom / Tile.Side)));

    public bool IsReady(SKRectI tiles)
    {
        for (var row = tiles.Top; row < tiles.Bottom; row++)
        {
            for (var column = tiles.Left; column < tiles.Right; column++)
            {
                if (_tiles[row * _columns + column] is not { IsReady: true }) return false;
            }
        }
        return true;
    }
}
