using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>An icon button at the top of the HUD. Its key works only while nothing covers the button.</summary>
public sealed class HUDTopButton : Component
{
    [Authored] private Animator _tutorialAnimator = null!;

    /// <summary>The name or path of one of the player's actions.</summary>
    [Authored] private string _shortcutAction = "";

    private PlayerInput _controls = null!;

    [Authored] public Button Button { get; private set; } = null!;

    public void Show() => Entity.SetActive(true);

    public void Hide() => Entity.SetActive(false);

    public void ShowTutorial() => _tutorialAnimator.SetBool("visible", true);

    public void HideTutorial() => _tutorialAnimator.SetBool("visible", false);

    public bool IsTriggerable() => App.Interface.Raycast(Box.Of(Entity).ScreenCenter) == Entity;

    /// <summary>Clicks the button, unless it is hidden or covered.</summary>
    public void Trigger()
    {
        if (IsTriggerable()) Button.Click();
    }

    protected override void OnCreate()
    {
        _controls = new PlayerInput(this);
        if (_controls.FindAction(_shortcutAction) is { } action) action.Performed += ShortcutPerformedHandler;
        else Log.Warning($"No action found at path {_shortcutAction}");
    }

    protected override void OnEnable() => _controls.Enable();

    protected override void OnDisable() => _controls.Disable();

    private void ShortcutPerformedHandler(InputContext context) => Trigger();
}
