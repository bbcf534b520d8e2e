using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>Lights up while a press would use something, unless a window has forced it on or off.</summary>
public sealed class HUDInteractionButton : Component
{
    [Authored] private Animator _keyboardAnimator = null!;
    [Authored] private Animator _touchAnimator = null!;
    [Authored] private Animator? _touchTutorialAnimator;
    private bool? _forced;

    public void ForceShow() => _forced = true;

    public void ForceHide() => _forced = false;

    public void ReleaseForceMode() => _forced = null;

    public void Show() => Entity.SetActive(true);

    public void Hide() => Entity.SetActive(false);

    public void ShowTutorial() => SetTutorial(true);

    public void HideTutorial() => SetTutorial(false);

    protected override void OnLateUpdate() =>
        (PlatformProperties.HasTouchControls ? _touchAnimator : _keyboardAnimator)
            .SetBool("active", _forced ?? CanUse());

    private static bool CanUse() => Player.InScene?.PressWouldUse is not null;

    private void SetTutorial(bool visible)
    {
        if (PlatformProperties.HasTouchControls) _touchTutorialAnimator?.SetBool("visible", visible);
    }
}
