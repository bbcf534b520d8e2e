using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>A full-screen window that hears the cancel input for as long as its object is active.</summary>
public abstract class HUDOverlay : Component
{
    private PlayerInput _controls = null!;

    public abstract void Close();

    protected override void OnCreate()
    {
        _controls = new PlayerInput(this);
        _controls.Player.Cancel.Performed += CancelPerformedHandler;
    }

    protected override void OnEnable() => _controls.Enable();

    protected override void OnDisable() => _controls.Disable();

    protected virtual void CancelPerformedHandler(InputContext context) => Close();
}
