using SkiaSharp;

namespace Calvora.Engine.Drawing.Rasters;

/// <summary>One texture of the atlas, filled with tiles shelf by shelf.</summary>
internal sealed class AtlasPage : IDisposable
{
    private readonly List<Tile> _tiles = [];
    private readonly List<SKRectI> _freeOnShelves = [];
    private readonly SKPaint _copier = new() { BlendMode = SKBlendMode.Src };
    private readonly int _side;

    // In memory, tiles are drawn into a surface; on the graphics card they are written into a texture.
    private readonly SKSurface? _surface;
    private readonly ITexture? _texture;
    private int _shelvedHeight;
    private SKImage? _snapshot;
    private SKShader? _shader;

    public AtlasPage(int side, ITextures? textures)
    {
        _side = side;
        if (textures is not null) _texture = textures.Make(side);
        else _surface = SKSurface.Create(new SKImageInfo(side, side, Atlas.ColorType, SKAlphaType.Premul));
    }

    public int Area => _side * _side;

    public long LastUsed { get; set; }

    public SKImage Image => _texture?.Image ?? (_snapshot ??= _surface!.Snapshot());

    public SKShader Shader => _shader ??=
        Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    /// <summary>Copies a tile's image in and gives its corner, or null when there is no room.</summary>
    /// <param name="scratch">Memory for the padded image on its way to the graphics card: 256 pixels square.</param>
    public SKPointI? TryAdd(Tile tile, SKImage image, SKSurface scratch)
    {
        if (Reserve(image.Width + 2, image.Height + 2) is not { } slot) return null;
        var corner = new SKPointI(slot.Left + 1, slot.Top + 1);
        if (_texture is null)
        {
            // While a snapshot is held, drawing would copy the whole page.
            DropSnapshot();
            Pad(_surface!.Canvas, image, slot);
        }
        else
        {
            var padded = SKRectI.Create(slot.Size);
            Pad(scratch.Canvas, image, padded);
            using var pixels = scratch.PeekPixels();
            using var part = pixels.ExtractSubset(padded)!;
            _texture.Write(slot.Location, part);
        }
        _tiles.Add(tile);
        return corner;
    }

    public void Dispose()
    {
        foreach (var tile in _tiles) tile.Evict();
        DropSnapshot();
        _copier.Dispose();
        _surface?.Dispose();
        _texture?.Dispose();
    }

    // The padding repeats the image's edge, so that filtering never reaches a neighbour.
    private void Pad(SKCanvas canvas, SKImage image, SKRectI slot)
    {
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(slot.Left + 1, slot.Top + 1));
        _copier.Shader = shader;
        canvas.DrawRect(slot, _copier);
        _copier.Shader = null;
    }

    private void DropSnapshot()
    {
        _shader?.Dispose();
        _snapshot?.Dispose();
        (_shader, _snapshot) = (null, null);
    }

    private SKRectI? Reserve(int width, int height)
    {
        var shelfHeight = (height + 31) / 32 * 32;
        var shelf = 0;
        while (shelf < _freeOnShelves.Count && !Suits(_freeOnShelves[shelf])) shelf++;
        if (shelf == _freeOnShelves.Count)
        {
            if (_shelvedHeight + shelfHeight > _side) return null;
            _freeOnShelves.Add(SKRectI.Create(0, _shelvedHeight, _side, shelfHeight));
            _shelvedHeight += shelfHeight;
        }
        var room = _freeOnShelves[shelf];
        _freeOnShelves[shelf] = room with { Left = room.Left + width };
        return SKRectI.Create(room.Left, room.Top, width, height);

        bool Suits(SKRectI free) => free.Width >= width && free.Height >= height && free.Height <= shelfHeight * 3 / 2;
    }
}
