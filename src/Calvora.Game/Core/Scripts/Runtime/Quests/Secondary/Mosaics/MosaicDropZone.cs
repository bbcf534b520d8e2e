/*
 * Represents a cell that starts empty with a coloured guide and ends up showing its own locked
 * tile. CorrectTileType must be set before Reset or SetCorrect, which both paint from it. A
 * matching drop goes through SetCorrect, destroys the dragged tile and raises CorrectTilePlaced; a
 * wrong one is sent back.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Mosaics;

/// <summary>One cell of the tile puzzle. It takes any tile of its colour.</summary>
public sealed class MosaicDropZone : Component, IDroppableZone, IAwakeAlways
{
    [Authored] private MosaicTile _tile = null!;

    /// <summary>The dab of paint that tells which colour goes here.</summary>
    [Authored] private MosaicTile _guide = null!;
    [Authored] private Image _dropZoneBg = null!;
    [Authored] private Color _overColor;
    [Authored] private Color _initialColor;
    [Authored] private Feedback _wrongTileFeedback = null!;

    /// <summary>Raised only for a tile that the player has laid.</summary>
    public event EventHandler? CorrectTilePlaced;

    public TileType CorrectTileType { get; set; }

    public bool IsCorrect { get; private set; }

    /// <summary>
    /// Follows IsCorrect rather than simply hiding the tile, so a cell filled before it awakes
    /// stays filled.
    /// </summary>
    public void AwakeAlways() => _tile.Entity.SetActive(IsCorrect);

    public void Reset()
    {
        IsCorrect = false;
        _tile.Entity.SetActive(false);
        _guide.SetType(CorrectTileType);
        _guide.Lock();
        _dropZoneBg.Color = _initialColor;
    }

    /// <summary>
    /// Raises no event, so a cell can be filled from code without counting as the player's move.
    /// </summary>
    public void SetCorrect()
    {
        IsCorrect = true;
        _tile.SetType(CorrectTileType);
        _tile.Lock();
        _tile.Entity.SetActive(true);
    }

    public void ElementOverZone(Draggable draggable)
    {
        if (!IsCorrect) _dropZoneBg.Color = _overColor;
    }

    public void ElementLeaveZone(Draggable draggable) => _dropZoneBg.Color = _initialColor;

    public void ElementDropped(Draggable draggable)
    {
        _dropZoneBg.Color = _initialColor;
        // A filled cell, or a draggable without a MosaicTile, gets no sound, no feedback and no
        // reset.
        if (IsCorrect || draggable.Entity.Get<MosaicTile>() is not { } dropped) return;
        // Only the colour counts: a White cell takes any White tile, while a Black one is put back
        // and can be used again.
        if (dropped.Type != CorrectTileType)
        {
            _wrongTileFeedback.Play();
            dropped.ResetPosition();
            App.Audio.Play(GameResources.NegativeActionSound, SoundTrack.Interface);
            return;
        }

        SetCorrect();
        App.Audio.Play(GameResources.GoodLightActionSound, SoundTrack.Interface);
        dropped.Entity.Destroy();
        // Comes last, so handlers find the cell already correct.
        CorrectTilePlaced?.Invoke(this, EventArgs.Empty);
    }
}
