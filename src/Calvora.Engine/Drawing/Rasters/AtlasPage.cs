using SkiaSharp;

namespace Calvora.Engine.Drawing.Rasters;

/// <summary>One texture of the atlas, filled with tiles shelf by shelf.</summary>
internal sealed class AtlasPage(SKSurface surface, int side) : IDisposable
{
    private readonly List<Tile> _tiles = [];
    private readonly List<SKRectI> _freeOnShelves = [];
    private readonly SKPaint _copier = new() { BlendMode = SKBlendMode.Src };
    private int _shelvedHeight;
    private SKImage? _image;
    private SKShader? _shader;

    public int Area => side * side;

    public long LastUsed { get; set; }

    public SKImage Image => _image ??= surface.Snapshot();

    public SKShader Shader => _shader ??=
        Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    /// <summary>Copies a tile's image in and gives its corner, or null when there is no room.</summary>
    public SKPointI? TryAdd(Tile tile, SKImage image)
    {
        if (Reserve(image.Width + 2, image.Height + 2) is not { } slot) return null;
        // While a snapshot is held, drawing would copy the whole page.
        DropSnapshot();

        // The padding repeats the image's edge, so that filtering never reaches a neighbour.
        var corner = new SKPointI(slot.Left + 1, slot.Top + 1);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(corner.X, corner.Y));
        _copier.Shader = shader;
        surface.Canvas.DrawRect(slot, _copier);
        _copier.Shader = null;
        _tiles.Add(tile);
        return corner;
    }

    public void Dispose()
    {
        foreach (var tile in _tiles) tile.Evict();
        DropSnapshot();
        _copier.Dispose();
        surface.Dispose();
    }

    private void DropSnapshot()
    {
        _shader?.Dispose();
        _image?.Dispose();
        (_shader, _image) = (null, null);
    }

    private SKRectI? Reserve(int width, int height)
    {
        var shelfHeight = (height + 31) / 32 * 32;
        var shelf = 0;
        while (shelf < _freeOnShelves.Count && !Suits(_freeOnShelves[shelf])) shelf++;
        if (shelf == _freeOnShelves.Count)
        {
            if (_shelvedHeight + shelfHeight > side) return null;
            _freeOnShelves.Add(SKRectI.Create(0, _shelvedHeight, side, shelfHeight));
            _shelvedHeight += shelfHeight;
        }
        var room = _freeOnShelves[shelf];
        _freeOnShelves[shelf] = room with { Left = room.Left + width };
        return SKRectI.Create(room.Left, room.Top, width, height);

        bool Suits(SKRectI free) => free.Width >= width && free.Height >= height && free.Height <= shelfHeight * 3 / 2;
    }
}
