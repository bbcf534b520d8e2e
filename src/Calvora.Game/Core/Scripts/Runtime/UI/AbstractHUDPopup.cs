using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>A window that holds the player while it is shown, and that moving or cancelling dismisses.</summary>
public abstract class AbstractHUDPopup : Component
{
    // Seconds of game time after opening, during which the input that opened the popup must not close it.
    private const float MoveDelay = 0.1f;
    private const float CloseDelay = 0.2f;

    /// <summary>
    /// Seconds, of real time, after a window has closed without the cancel key during which that key still counts as
    /// meant for the window: a child who sees a window go by itself, just as they reach for Escape to shut it, must
    /// not find the game paused.
    /// </summary>
    public const float CancelGrace = 1.5f;

    /// <summary>When, in the application's real seconds, the last window closed without the cancel key.</summary>
    private static readonly PerApplication<double?> ShutWithoutCancel = new();

    [Authored] private Animator? _animator;
    [Authored] private float _closeAnimationTime = 1;
    [Authored] private bool _closesWhenPlayerMoves = true;
    [Authored] private bool _closesOnCancel = true;
    private HUDJoystickButton? _joystickButton;
    private bool _joyStickReleased;
    private double _openTime;
    private bool _holdsPlayer;

    /// <summary>Raised at the end of a close that no new opening overtook.</summary>
    public event EventHandler? Closed;

    /// <summary>True from an opening until a close is accepted.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>False just after opening, and until a finger that was on the stick then has been lifted.</summary>
    public bool CanClose => IsOpen && _joyStickReleased && App.Clock.Time - _openTime > CloseDelay;

    /// <summary>
    /// Whether a press of the cancel key now was most likely meant for a window that has just closed without it, by
    /// itself or by a click.
    /// </summary>
    public static bool CancelIsLate(Application app) =>
        ShutWithoutCancel.Value is { } at && app.Clock.UnscaledTime - at < CancelGrace;

    /// <summary>Enabled only while the popup is open.</summary>
    protected PlayerInput Controls { get; private set; } = null!;

    public virtual void Open(bool playSound = true)
    {
        CancelCalls(Hide);
        IsOpen = true;
        Entity.SetActive(true);
        if (playSound) App.Audio.Play(GameResources.InterfaceOpenSound, SoundTrack.Interface);
        _animator?.SetBool("visible", true);
        _openTime = App.Clock.Time;
        if (!_holdsPlayer) Player.Instance.DisableInputs();
        _holdsPlayer = true;
        Controls.Enable();
        _joyStickReleased = _joystickButton is not { IsPressed: true };
    }

    public virtual void OpenWithoutHUD(bool playSound = true)
    {
        HUDMain.Controls(false);
        Open(playSound);
    }

    /// <summary>Starts closing; does nothing unless <see cref="CanClose"/>.</summary>
    public virtual void Close()
    {
        if (!CanClose) return;
        IsOpen = false;
        Controls.Disable();
        _animator?.SetBool("visible", false);
        HUDMain.Controls(true);
        if (!App.Input.WasPressed(Key.Escape)) ShutWithoutCancel.Value = App.Clock.UnscaledTime;
        App.Audio.Play(GameResources.InterfaceCloseSound, SoundTrack.Interface, persistent: true);
        After(_animator is null ? 0 : _closeAnimationTime, Hide);
    }

    /// <summary>
    /// Gives way to whatever takes the screen next: unlike a close, it is silent, leaves the HUD as it is and raises
    /// no <see cref="Closed"/>. The player is held, and the object stays active, for that many seconds more.
    /// </summary>
    protected void Withdraw(float seconds)
    {
        IsOpen = false;
        Controls.Disable();
        _animator?.SetBool("visible", false);
        After(seconds, () =>
        {
            if (IsOpen || !_holdsPlayer) return;
            _holdsPlayer = false;
            Player.Instance.EnableInputs();
            Entity.SetActive(false);
        });
    }

    /// <summary>
    /// False just after opening, so that a key held from walking does nothing, and until a finger that was on the stick
    /// then has been lifted.
    /// </summary>
    protected bool HearsMoves => _joyStickReleased && App.Clock.Time - _openTime > MoveDelay;

    protected void MoveClose()
    {
        if (_closesWhenPlayerMoves && HearsMoves) Close();
    }

    /// <summary>Lets a popup use a move of the player's, which then does not close it; true when it did.</summary>
    protected virtual bool TakesMove(Vector2 move) => false;

    protected override void OnCreate()
    {
        Controls = new PlayerInput(this);
        Controls.Player.Move.Performed += context =>
        {
            if (!TakesMove(context.Value)) MoveClose();
        };
        Controls.Player.Cancel.Performed += _ =>
        {
            if (_closesOnCancel) Close();
        };
        _joystickButton = App.Scenes.Find<HUDJoystickButton>(includeInactive: true);
        _joystickButton?.OnJoystickReleased += (_, _) => _joyStickReleased = true;
    }

    private void Hide()
    {
        _holdsPlayer = false;
        Player.Instance.EnableInputs();
        Closed?.Invoke(this, EventArgs.Empty);
        // A listener may have opened it again.
        if (!IsOpen) Entity.SetActive(false);
    }
}

/// <summary>A popup with no behaviour of its own.</summary>
public sealed class HUDPopup : AbstractHUDPopup;
