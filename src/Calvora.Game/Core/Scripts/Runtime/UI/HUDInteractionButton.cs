using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>Lights up while something in range can be used, unless a window has forced it on or off.</summary>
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

    private static bool CanUse()
    {
        var inRange = Player.InScene?.Interaction.InteractablesInRange ?? [];
        for (var i = 0; i < inRange.Count; i++)
            if (!inRange[i].AutoInteract) return true;
        return false;
    }

    private void SetTutorial(bool visible)
    {
        if (PlatformProperties.HasTouchControls) _touchTutorialAnimator?.SetBool("visible", visible);
    }
}
