using SkiaSharp;

namespace Calvora.Engine.Drawing.Rasters;

/// <summary>The textures that hold painted tiles. Over its budget, the page unused for longest is dropped.</summary>
internal sealed class Atlas : IDisposable
{
    public const SKColorType ColorType = SKColorType.Bgra8888;

    // Filling only the newest pages keeps the tiles of one place together, so they leave together.
    private const int OpenPages = 4;

    // Small tiles have pages of their own, so that the parts of a whole crowd are drawn from one texture.
    private const int SmallSide = 128;
    private const int PageOfSmall = 2048;

    // Measured: with larger pages, software OpenGL stalls in mid-frame once a street's art is spread over several.
    private const int PageOfLarge = 512;

    // Longer than the time between two rehearsals, so nothing near the view is dropped.
    private const int SafeFrames = 30;

    private readonly List<AtlasPage> _pages = [], _openToSmall = [], _openToLarge = [];

    /// <summary>Where new pages are made; null to keep them in memory.</summary>
    public ITextures? Textures { get; set; }

    public long Frame { get; private set; }

    /// <summary>The area of all pages together.</summary>
    public long Pixels { get; private set; }

    public void BeginFrame(long pixelBudget)
    {
        Frame++;
        while (Pixels > pixelBudget)
        {
            var oldest = _pages[0];
            foreach (var page in _pages)
            {
                if (page.LastUsed < oldest.LastUsed) oldest = page;
            }
            if (Frame - oldest.LastUsed < SafeFrames) return;
            _pages.Remove(oldest);
            _openToSmall.Remove(oldest);
            _openToLarge.Remove(oldest);
            Pixels -= oldest.Area;
            oldest.Dispose();
        }
    }

    /// <param name="padded">See <see cref="AtlasPage.Padded"/>.</param>
    public (AtlasPage Page, SKPointI Corner) Add(Tile tile, SKImage padded)
    {
        var open = Math.Max(padded.Width, padded.Height) - 2 <= SmallSide ? _openToSmall : _openToLarge;
        for (var i = 0; ; i++)
        {
            if (i == open.Count) open.Add(NewPage(open == _openToSmall ? PageOfSmall : PageOfLarge));
            var page = open[i];
            if (page.TryAdd(tile, padded) is not { } corner) continue;
            page.LastUsed = Frame;
            if (open.Count > OpenPages) open.RemoveAt(0);
            return (page, corner);
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }

    private AtlasPage NewPage(int side)
    {
        _pages.Add(new AtlasPage(side, Textures));
        Pixels += side * side;
        return _pages[^1];
    }
}
