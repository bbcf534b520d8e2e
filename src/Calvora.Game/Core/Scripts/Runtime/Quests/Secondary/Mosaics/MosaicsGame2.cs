/*
 * Deals the picture's tile types to the cells, solves a random few of them, and scatters one loose
 * tile for each cell that is left. Every cell reports through CorrectTilePlaced, and once all are
 * correct the game is won, the final mosaic appears and the puzzle fades away after a delay.
 * OnClose undoes what OnOpen subscribed and what the ending faded, so the two must come in pairs.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Mosaics;

/// <summary>The tile puzzle: one loose tile for each empty cell, scattered over two trays.</summary>
public sealed class MosaicsGame2 : QuestSecondaryUIGame, ICheckable
{
    private const float RevealDelay = 2;
    private const float RevealSpeed = 1.8f;

    private static readonly ZoneBoundary Zone1Boundary = new(-150, 350, -400, 250);
    private static readonly ZoneBoundary Zone2Boundary = new(-300, 200, -400, 250);

    [Authored] private Entity _part1 = null!;
    [Authored] private Entity _part2 = null!;
    [Authored] private MosaicDataPart2 _mosaicsData = null!;
    [Authored] private Template _tileTemplate = null!;
    [Authored] private Entity _tileZone1 = null!;
    [Authored] private Entity _tileZone2 = null!;
    [Authored] private CanvasGroup _mosaicCanvasGroup = null!;
    [Authored] private Entity _finalMosaic = null!;
    private MosaicDropZone[] _dropZones = [];

    public override void OnOpen()
    {
        _part1.SetActive(false);
        _part2.SetActive(true);
        _finalMosaic.SetActive(false);
        _dropZones = Cells();
        // Cells and types are paired by position: with rows of four, the sixth cell gets the
        // second type of the second row. Zip stops at the shorter side without complaint, which is
        // why Check counts the cells.
        foreach (var (cell, type) in _dropZones.Zip(_mosaicsData.CorrectTiles.SelectMany(row => row)))
        {
            cell.CorrectTileType = type;
            cell.Reset();
            cell.CorrectTilePlaced += OnCorrectTilePlaced;
        }

        _tileZone1.DestroyChildren();
        _tileZone2.DestroyChildren();
        // Shuffled at each opening, so the cells given away differ. Take accepts a count above the
        // number of cells and then solves them all.
        foreach (var cell in _dropZones.Shuffle().Take(_mosaicsData.InitialCorrectTilesCount)) cell.SetCorrect();
        foreach (var cell in _dropZones.Where(cell => !cell.IsCorrect)) Scatter(cell.CorrectTileType);
    }

    public override void OnClose()
    {
        CancelCalls();
        _mosaicCanvasGroup.ShowAtOnce();
        // The same array that OnOpen subscribed to; without this, each reopening would add one
        // more handler to every cell.
        foreach (var cell in _dropZones) cell.CorrectTilePlaced -= OnCorrectTilePlaced;
    }

    public void Check(Findings findings)
    {
        var needed = _mosaicsData.Rows * _mosaicsData.Columns;
        if (Cells().Length != needed) findings.Add($"the picture needs {needed} cells, row by row");
    }

    /// <summary>
    /// Inactive cells are included because the second part may be switched off when Check runs.
    /// </summary>
    private MosaicDropZone[] Cells() => [.. _part2.AllInChildren<MosaicDropZone>(includeInactive: true)];

    private void Scatter(TileType type)
    {
        var random = App.Random;
        // Tray and limits are picked together, since the limits are offsets in that one tray.
        var (tray, limits) = random.Value > 0.5f ? (_tileZone1, Zone1Boundary) : (_tileZone2, Zone2Boundary);
        _tileTemplate.Create<MosaicTile>(tray).Init(
            type, random.Range(limits.MinX, limits.MaxX), random.Range(limits.MinY, limits.MaxY), random.Range(0, 360));
    }

    private void OnCorrectTilePlaced(object? sender, EventArgs e)
    {
        if (!_dropZones.All(cell => cell.IsCorrect)) return;
        OnFinished(true);
        _finalMosaic.SetActive(true);
        // Winning with congratulations leaves the window open, which gives the picture time to be
        // seen.
        After(RevealDelay, Reveal);
    }

    private void Reveal()
    {
        App.Audio.Play(GameResources.InterfaceSwooshSound, SoundTrack.Interface);
        _mosaicCanvasGroup.FadeOut(RevealSpeed).FireAndForget();
    }

    /// <summary>Where tiles may land, as offsets in their tray.</summary>
    private readonly record struct ZoneBoundary(int MinX, int MaxX, int MinY, int MaxY);
}
