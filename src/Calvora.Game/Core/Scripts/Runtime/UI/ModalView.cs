using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Opens and closes a menu's window through its animator's "visible". It runs while the game is paused, takes no
/// clicks while closing, and stays if it is reopened meanwhile.
/// </summary>
public sealed class ModalView : Component
{
    [Authored] private Animator _animator = null!;
    [Authored] private Canvas _canvas = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private Sound? _openSound;
    [Authored] private Sound? _closeSound;

    /// <summary>What the cancel input does while this is the front window.</summary>
    [Authored] private ActionList? _onCancel;

    private PlayerInput _controls = null!;

    /// <summary>Seconds from a close until the object is deactivated.</summary>
    [Authored] public float CloseTime { get; private set; } = 0.25f;

    public bool IsOpen { get; private set; }

    /// <summary>
    /// A window that is still closing counts as being in front, so that one press of cancel never closes two.
    /// </summary>
    public bool IsInFront => IsOpen
        && App.Scenes.Find<SceneFader>() is not { IsLeaving: true }
        && !App.Scenes.FindAll<ModalView>().Exists(other => other._canvas.Order > _canvas.Order);

    public void Show()
    {
        CancelCalls(Deactivate);
        IsOpen = _canvasGroup.Interactable = true;
        Entity.SetActive(true);
        _animator.SetBool("visible", true);
        App.Audio.Play(_openSound, SoundTrack.Interface);
    }

    /// <summary>Starts closing; false when the window was not open.</summary>
    public bool Hide(bool playSound = true)
    {
        if (!IsOpen) return false;
        IsOpen = _canvasGroup.Interactable = false;
        _animator.SetBool("visible", false);
        if (playSound) App.Audio.Play(_closeSound, SoundTrack.Interface);
        After(CloseTime, Deactivate, unscaled: true);
        return true;
    }

    protected override void OnCreate()
    {
        _controls = new PlayerInput(this);
        _controls.Player.Cancel.Performed += _ =>
        {
            if (IsInFront) _onCancel?.Invoke();
        };
    }

    protected override void OnEnable() => _controls.Player.Cancel.Enable();

    protected override void OnDisable() => _controls.Disable();

    private void Deactivate() => Entity.SetActive(false);
}
