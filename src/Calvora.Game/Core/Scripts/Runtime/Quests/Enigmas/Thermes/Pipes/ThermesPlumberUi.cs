/*
 * Shows the pipe grid and turns clicks into moves on the shared ThermesPlumberState. The first
 * OpenPlumber builds one view per tile and subscribes to the state; after that a click changes the
 * state, whose PlumberChanged redraws the views. Finished starts the water, which later closes the
 * panel. Closing has two steps: ClosePlumber starts the fade, and Close hides the object and gives
 * the inputs back.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>The pipe puzzle's panel. It holds one input lock from its opening until it has gone.</summary>
public sealed class ThermesPlumberUi : Component
{
    private const string Visible = "visible";
    private const string Show = "show";
    private const float CloseTime = 0.5f;
    private const float WaterDelay = 1;

    // Seconds of game time from the water's start: it has filled the pipes, and the child has seen it, well before.
    private const float FinishedCloseDelay = 5;

    [Authored] private ThermesPlumberState _plumberState = null!;
    [Authored] private Animator _globalAnimator = null!;
    [Authored] private Animator _waterAnimator = null!;
    [Authored] private Animator _lockInfoAnimator = null!;
    [Authored] private Animator _lockAllInfoAnimator = null!;
    [Authored] private Entity _pipeGrid = null!;
    [Authored] private Template _pipeTileTemplate = null!;
    [Authored] private Entity _water = null!;
    [Authored] private Label _lockInfoText = null!;
    [Authored] private Entity _allLockedInfo = null!;
    [Authored] private Sound _plumberWaterSound = null!;

    private readonly List<PlumberTilePipeUi> _pipeTiles = [];
    private PlayerInput _controls = null!;
    private bool _initialized;
    private bool _isOpen;
    /// <summary>
    /// Outlasts _isOpen by the fade, so a panel reopened within that half second keeps its lock
    /// instead of taking a second one.
    /// </summary>
    private bool _holdsLock;

    public void OpenPlumber()
    {
        // A Close left over from the last fade would hide the reopened panel, and a leftover timed
        // ClosePlumber would shut it early.
        CancelCalls(Close);
        CancelCalls(ClosePlumber);
        if (!_holdsLock) Player.Instance.DisableInputs();
        _holdsLock = _isOpen = true;
        Setup();

        var areAllLocked = _plumberState.AreAllLocked();
        _allLockedInfo.SetActive(areAllLocked);
        _lockInfoText.Entity.SetActive(true);
        Entity.SetActive(true);
        _lockAllInfoAnimator.SetBool(Show, areAllLocked);
        // Zones may have changed while the panel was shut, so the tiles are put straight into
        // place rather than swung.
        Redraw(instant: true);
        _globalAnimator.SetBool(Visible, true);
        App.Audio.Play(GameResources.InterfaceOpenSound, SoundTrack.Interface);

        // The last object may have finished the puzzle while the panel was shut.
        if (_plumberState.IsCompleted) OnFinished(this, EventArgs.Empty);
    }

    public void ClosePlumber()
    {
        // The Cancel key and the timed close after the water can both arrive; the second does
        // nothing.
        if (!_isOpen) return;

        _isOpen = false;
        // Once the water runs, what follows closing takes the screen: it waits for the panel to have gone, rather
        // than begin under it half-faded.
        if (!_plumberState.IsCompleted) _plumberState.OnPlumberClose();
        _globalAnimator.SetBool(Visible, false);
        App.Audio.Play(GameResources.InterfaceCloseSound, SoundTrack.Interface);
        After(CloseTime, Close);
    }

    public void CloseAllLockInfo()
    {
        _lockAllInfoAnimator.SetBool(Visible, false);
        After(CloseTime, () => _allLockedInfo.SetActive(false));
    }

    protected override void OnCreate()
    {
        _controls = new PlayerInput(this);
        _controls.Player.Skip.Performed += OnSkip;
        _controls.Player.Cancel.Performed += _ => ClosePlumber();
        // If OpenPlumber ran before this, hiding the object here would shut the panel that is just
        // opening.
        if (!_initialized) Entity.SetActive(false);
    }

    protected override void OnEnable() => _controls.Enable();

    protected override void OnDisable() => _controls.Disable();

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so a panel that was never opened
        // passes through here too.
        _plumberState.PlumberChanged -= OnPlumberChanged;
        _plumberState.Finished -= OnFinished;
    }

    private void Setup()
    {
        // Runs once, so the state's grid must be laid before the first opening: an empty grid
        // would leave the panel without views for good.
        if (_initialized) return;

        _water.SetActive(false);
        _plumberState.PlumberChanged += OnPlumberChanged;
        _plumberState.Finished += OnFinished;
        SetupPlumber();
        _initialized = true;
    }

    private void SetupPlumber()
    {
        _pipeGrid.DestroyChildren();
        var tiles = _plumberState.CurrentPipeTiles;
        for (var row = 0; row < tiles.GetLength(0); row++)
        {
            for (var column = 0; column < tiles.GetLength(1); column++)
            {
                var view = _pipeTileTemplate.Create<PlumberTilePipeUi>(_pipeGrid);
                view.Entity.Name = $"PipeTile_{row}_{column}";
                view.Init((row, column));
                view.Clicked += OnTileClicked;
                _pipeTiles.Add(view);
            }
        }

        Redraw(instant: true);
    }

    private void Redraw(bool instant)
    {
        // One turn can wet or dry the whole chain after it, so every view is redrawn. With (1, 0)
        // right and (0, 0) turned wrong, only (1, 0) stays wet.
        var wet = _plumberState.WetTiles();
        foreach (var view in _pipeTiles)
        {
            var tile = _plumberState.CurrentPipeTiles[view.Position.Row, view.Position.Column];
            view.UpdateTile(tile, instant, wet.Contains(view.Position));
        }
    }

    private void Close()
    {
        Entity.SetActive(false);
        // Before the lock goes, so that whatever follows the finished puzzle holds the player with no update between.
        if (_plumberState.IsCompleted && !_isOpen) _plumberState.OnPlumberClose();
        if (_holdsLock) Player.Instance.EnableInputs();
        _holdsLock = false;
    }

    private void OnTileClicked(object? sender, PipeTileClickedEventArgs e)
    {
        switch (e.Action)
        {
            // No redraw is needed here, since a turn raises PlumberChanged before this call
            // returns.
            case TileAction.Rotate:
                _plumberState.RotatePlumberTile(e.Position);
                break;
            case TileAction.Lock:
                _lockInfoText.Text = e.PipeTile.GetLockTileTranslation();
                _lockInfoAnimator.SetTrigger(Show);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(e), e.Action, null);
        }
    }

    private void OnPlumberChanged(object? sender, EventArgs e) => Redraw(instant: false);

    private void OnFinished(object? sender, EventArgs e)
    {
        _water.SetActive(true);
        // The sound and flow start 1 second after the finish, the panel begins to close at 6 and
        // is gone at 6.5.
        After(WaterDelay, RunWater);
    }

    private void RunWater()
    {
        App.Audio.Play(GameResources.GoodPrimaryActionSound, SoundTrack.Effects);
        App.Audio.Play(_plumberWaterSound, SoundTrack.Effects);
        _waterAnimator.SetBool(Visible, true);
        After(FinishedCloseDelay, ClosePlumber);
    }

    private void OnSkip(InputContext context)
    {
        // Checked at each press, so the key does nothing outside debug. Skip raises
        // PlumberChanged, and Finished once all is solved, so the panel follows as in normal play.
        if (PlatformProperties.IsDebug) _plumberState.Skip();
    }
}
