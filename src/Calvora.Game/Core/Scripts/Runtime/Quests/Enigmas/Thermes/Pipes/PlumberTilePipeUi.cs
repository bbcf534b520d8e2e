/*
 * Draws one pipe tile and reports clicks on it, without changing the tile itself. Init gives the
 * cell its position, and UpdateTile must run before the first Click, which reads the tile kept
 * there. A click only raises Clicked; the new direction comes back through a later UpdateTile, and
 * OnUpdate then swings the picture towards it.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

public enum TileAction
{
    Rotate,
    Lock,
}

public sealed record PipeTileClickedEventArgs((int Row, int Column) Position, PlumberTile PipeTile, TileAction Action);

/// <summary>Shows one cell of the pipe grid, and swings round to its tile's direction.</summary>
public sealed class PlumberTilePipeUi : Component
{
    private const string Locked = "locked";
    private const string Turning = "turning";
    private const float TurnRate = 20;

    [Authored] private Image _pipeImage = null!;
    [Authored] private Image _lockBgImage = null!;

    /// <summary>The valve's handwheel, drawn over the pipe; it stands on the same cells as the background.</summary>
    [Authored] private Entity _valveWheel = null!;

    [Authored] private Image _lockImage = null!;

    /// <summary>The water in the pipe, turning with it; shown while the tile is joined to the cistern.</summary>
    [Authored] private Image _waterImage = null!;
    [Authored] private PlumberTilesAtlas _plumberTilesAtlas = null!;
    [Authored] private Animator _animator = null!;

    private PlumberTile _plumberTile = null!;
    private float _targetRotation;

    public event EventHandler<PipeTileClickedEventArgs>? Clicked;

    public (int Row, int Column) Position { get; private set; }

    public void Init((int Row, int Column) position) => Position = position;

    public void UpdateTile(PlumberTile pipeTile, bool instant, bool isWet = false)
    {
        // Keeps the grid's own tile, not a copy, so Click sees its present lock.
        _plumberTile = pipeTile;
        _pipeImage.Sprite = pipeTile.GetSprite(_plumberTilesAtlas);
        _waterImage.Sprite =
            pipeTile.Type == PipeTileType.Curve ? _plumberTilesAtlas.CurveWater : _plumberTilesAtlas.StraightWater;
        _waterImage.Entity.SetActive(isWet);
        // The background and wheel follow Lock, which is fixed, and so remain after the padlock
        // opens; only the padlock's picture follows IsLocked.
        _lockBgImage.Entity.SetActive(pipeTile.Lock != PipeTileLock.None);
        _valveWheel.SetActive(pipeTile.Lock != PipeTileLock.None);
        _lockImage.Sprite = pipeTile.GetLockSprite(_plumberTilesAtlas);
        _lockImage.Entity.SetActive(pipeTile.IsLocked);

        // Left is 0, Down 90, Right 180 and Up 270 degrees.
        _targetRotation = (int)pipeTile.Direction * 90;
        if (instant) _pipeImage.Entity.Rotation = _targetRotation;
    }

    public void Click()
    {
        var isLocked = _plumberTile.IsLocked;
        _animator.SetTrigger(isLocked ? Locked : Turning);
        App.Audio.Play(
            isLocked ? GameResources.NegativeActionSound : GameResources.InterfaceHeavyClickSound, SoundTrack.Effects);
        Clicked?.Invoke(
            this, new PipeTileClickedEventArgs(Position, _plumberTile, isLocked ? TileAction.Lock : TileAction.Rotate));
    }

    protected override void OnUpdate()
    {
        // The remainder lies between -180 and 180, so the pipe takes the shorter way: from Left at
        // 0 to Up at 270 it gives -90, the clockwise quarter turn that was asked for.
        var shortWay = MathF.IEEERemainder(_targetRotation - _pipeImage.Entity.Rotation, 360);
        // Covers a share of what is left, whatever the frame rate: 0.2 of it for a frame of 0.01
        // seconds. From 0.05 seconds on, the clamp stops the pipe from overshooting.
        _pipeImage.Entity.Rotation += shortWay * Math.Clamp(App.Clock.Delta * TurnRate, 0, 1);
    }
}
