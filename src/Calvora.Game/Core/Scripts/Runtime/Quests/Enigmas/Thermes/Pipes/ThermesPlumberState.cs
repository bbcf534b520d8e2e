using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>The pipe puzzle, whose padlocks follow the rooms' drop zones. Never saved: tasks rebuild it.</summary>
public sealed class ThermesPlumberState : StatefulAsset
{
    [Authored] private DropZoneWithCorrectItem _latrinesDropZoneWithCorrect = null!;
    [Authored] private DropZoneWithCorrectItem _tepideriumDropZoneWithCorrect = null!;
    [Authored] private DropZoneWithCorrectItem _caldariumDropZoneWithCorrect = null!;
    [Authored] private DropZoneWithCorrectItem _apodyteriumDropZoneWithCorrect = null!;
    [Authored] private DropZoneWithCorrectItem _frigidariumDropZoneWithCorrect = null!;

    /// <summary>Raised after every change that leaves the puzzle solved.</summary>
    public event EventHandler? Finished;

    public event EventHandler? PlumberClosed;

    /// <summary>Raised after a tile has turned or a zone has changed.</summary>
    public event EventHandler? PlumberChanged;

    /// <summary>Stays set until <see cref="Reset"/>, even if the chain is broken again.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Empty until the first <see cref="Setup"/>.</summary>
    public PlumberTile[,] CurrentPipeTiles { get; private set; } = new PlumberTile[0, 0];

    public List<DropZoneWithCorrectItem> DropZonesWithCorrectItem =>
    [
        _latrinesDropZoneWithCorrect, _tepideriumDropZoneWithCorrect, _caldariumDropZoneWithCorrect,
        _apodyteriumDropZoneWithCorrect, _frigidariumDropZoneWithCorrect,
    ];

    private IEnumerable<PlumberTile> Tiles => CurrentPipeTiles.Cast<PlumberTile>();

    private IEnumerable<(PlumberTile Current, PlumberTile Correct)> TilesWithSolution =>
        Tiles.Zip(PlumberDesigner.CorrectPipeTiles.Cast<PlumberTile>());

    /// <summary>Lays a new grid. Each padlock is closed, whatever its zone holds, until that zone changes.</summary>
    public void Setup()
    {
        CurrentPipeTiles = PlumberDesigner.GetInitialPipeTiles();
        StopListening();
        foreach (var room in DropZonesWithCorrectItem) room.DropZone.ItemChanged += OnItemChanged;
    }

    public override void Reset()
    {
        IsCompleted = false;
        foreach (var room in DropZonesWithCorrectItem) room.DropZone.Reset();
    }

    /// <summary>Gives a tile a clockwise quarter turn, unless it is locked.</summary>
    public void RotatePlumberTile((int Row, int Column) position)
    {
        var tile = CurrentPipeTiles[position.Row, position.Column];
        if (tile.IsLocked) return;

        tile.Direction = (PipeTileDirection)(((int)tile.Direction + 3) % 4);
        PlumberChange();
    }

    public void SetDropZonesFinalState()
    {
        foreach (var room in DropZonesWithCorrectItem) room.DropZone.SetItem(room.CorrectItem);
    }

    public bool AreAllLocked() => !DropZonesWithCorrectItem.Exists(room => room.IsCorrect);

    public bool AreAllUnlocked() => DropZonesWithCorrectItem.TrueForAll(room => room.IsCorrect);

    public bool IsPlumberFinished() => AreAllUnlocked() && IsPathCorrect();

    /// <summary>
    /// The tiles that the water already runs through: those of the chain turned right and unlocked, from the cistern up
    /// to the first that is not, so that a child sees how far the pipes are joined.
    /// </summary>
    public HashSet<(int Row, int Column)> WetTiles()
    {
        var wet = new HashSet<(int Row, int Column)>();
        if (CurrentPipeTiles.Length == 0) return wet;
        foreach (var (row, column) in PlumberDesigner.WaterCourse)
        {
            if (!IsTileCorrect(CurrentPipeTiles[row, column], PlumberDesigner.CorrectPipeTiles[row, column])) break;
            wet.Add((row, column));
        }

        return wet;
    }

    public void OnPlumberClose() => PlumberClosed?.Invoke(this, EventArgs.Empty);

    /// <summary>The developer's shortcut: the first call sorts the objects, the second lays the pipes.</summary>
    public void Skip()
    {
        if (AreAllUnlocked())
        {
            foreach (var (current, correct) in TilesWithSolution) current.Direction = correct.Direction;
        }
        else
        {
            foreach (var room in DropZonesWithCorrectItem)
            {
                room.DropZone.SetItem(room.CorrectItem);
                if (room.CorrectItem is { } item) InventoryData.Shared.Clear(item.Id, item.InventoryGroup);
            }
        }

        PlumberChange();
    }

    private static bool IsTileCorrect(PlumberTile currentTile, PlumberTile correctTile)
    {
        // A straight looks the same after a half turn.
        var period = correctTile.Type == PipeTileType.Curve ? 4 : 2;
        return !currentTile.IsLocked && (currentTile.Direction - correctTile.Direction) % period == 0;
    }

    private bool IsPathCorrect() =>
        TilesWithSolution.All(cell => !cell.Current.PartOfCorrectPath || IsTileCorrect(cell.Current, cell.Correct));

    private void PlumberChange()
    {
        PlumberChanged?.Invoke(this, EventArgs.Empty);
        if (!IsPlumberFinished()) return;

        IsCompleted = true;
        StopListening();
        Finished?.Invoke(this, EventArgs.Empty);
    }

    private void OnItemChanged(object? sender, ItemChangedEventArgs e)
    {
        if (DropZonesWithCorrectItem.Find(one => one.DropZone == sender) is not { } room) return;

        // A room without a padlock locks nothing, but its object may be the last one missing.
        if (room.LockLink != PipeTileLock.None)
            Tiles.FirstOrDefault(tile => tile.Lock == room.LockLink)?.IsLocked = !room.IsCorrect;
        PlumberChange();
    }

    private void StopListening()
    {
        foreach (var room in DropZonesWithCorrectItem) room.DropZone.ItemChanged -= OnItemChanged;
    }
}
