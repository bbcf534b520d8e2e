using SkiaSharp;

namespace Calvora.Engine.Drawing.Rasters;

/// <summary>The textures that hold painted tiles. Over its budget, the page unused for longest is dropped.</summary>
/// <param name="gpu">Null to draw on the processor.</param>
internal sealed class Atlas(GRContext? gpu) : IDisposable
{
    public const SKColorType ColorType = SKColorType.Bgra8888;

    // Filling only the newest pages keeps the tiles of one place together, so they leave together.
    private const int OpenPages = 4;

    // Longer than the time between two rehearsals, so nothing near the view is dropped.
    private const int SafeFrames = 30;

    private readonly List<AtlasPage> _pages = [];

    public long Frame { get; private set; }
    public int PageCount => _pages.Count;

    public void BeginFrame(int pageBudget)
    {
        Frame++;
        while (_pages.Count > pageBudget)
        {
            var oldest = _pages[0];
            foreach (var page in _pages)
            {
                if (page.LastUsed < oldest.LastUsed) oldest = page;
            }
            if (Frame - oldest.LastUsed < SafeFrames) return;
            _pages.Remove(oldest);
            oldest.Dispose();
        }
    }

    public (AtlasPage Page, SKPointI Corner) Add(Tile tile, SKImage image)
    {
        for (var i = Math.Max(0, _pages.Count - OpenPages); ; i++)
        {
            if (i == _pages.Count) _pages.Add(NewPage());
            if (_pages[i].TryAdd(tile, image) is not { } corner) continue;
            _pages[i].LastUsed = Frame;
            return (_pages[i], corner);
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }

    private AtlasPage NewPage()
    {
        var info = new SKImageInfo(AtlasPage.Side, AtlasPage.Side, ColorType, SKAlphaType.Premul);
        return new AtlasPage(Surfaces.Create(gpu, info));
    }
}
