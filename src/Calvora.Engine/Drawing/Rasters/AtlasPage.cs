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

    /// <summary>The pixels with their edge repeated once around them, so that filtering never reaches a neighbour.</summary>
    /// <remarks>Done where the tile is painted, so that the game thread only copies it in.</remarks>
    public static SKImage Padded(SKPixmap pixels)
    {
        var info = new SKImageInfo(pixels.Width + 2, pixels.Height + 2, Atlas.ColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var image = SKImage.FromPixels(pixels);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(1, 1));
        using var copier = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawRect(info.Rect, copier);
        return surface.Snapshot();
    }

    /// <summary>Copies a tile's padded image in and gives the corner of its pixels, or null when there is no room.</summary>
    public SKPointI? TryAdd(Tile tile, SKImage padded)
    {
        if (Reserve(padded.Width, padded.Height) is not { } slot) return null;
        if (_texture is null)
        {
            // While a snapshot is held, drawing would copy the whole page.
            DropSnapshot();
            _surface!.Canvas.DrawImage(padded, slot.Left, slot.Top, new SKSamplingOptions(SKFilterMode.Nearest), _copier);
        }
        else
        {
            using var pixels = padded.PeekPixels();
            _texture.Write(slot.Location, pixels);
        }
        _tiles.Add(tile);
        return new SKPointI(slot.Left + 1, slot.Top + 1);
    }

    public void Dispose()
    {
        foreach (var tile in _tiles) tile.Evict();
        DropSnapshot();
        _copier.Dispose();
        _surface?.Dispose();
        _texture?.Dispose();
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
