namespace Core.Scripts.Runtime.UI;

/// <summary>Reports whether a finger is on the on-screen stick.</summary>
public sealed class HUDJoystickButton : Component, IPressHandler
{
    [Authored] private Animator _animator = null!;

    /// <summary>Raised once <see cref="IsPressed"/> is false.</summary>
    public event EventHandler? OnJoystickReleased;

    public bool IsPressed => _animator.GetBool("active");

    public void OnPointerDown(PointerEvent pointer) => _animator.SetBool("active", true);

    public void OnPointerUp(PointerEvent pointer)
    {
        _animator.SetBool("active", false);
        OnJoystickReleased?.Invoke(this, EventArgs.Empty);
    }

    // A stick that is taken away from under the finger would otherwise keep popups from ever closing.
    protected override void OnDisable() => OnJoystickReleased?.Invoke(this, EventArgs.Empty);
}
