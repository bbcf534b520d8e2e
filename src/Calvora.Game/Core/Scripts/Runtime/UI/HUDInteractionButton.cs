using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Lights up while a press would use something, unless a window has forced it on or off. Its icon says what the press
/// will do: talk, look, go through the way that a door's arrow points, or else take or use.
/// </summary>
public sealed class HUDInteractionButton : Component
{
    [Authored] private Animator _keyboardAnimator = null!;
    [Authored] private Animator _touchAnimator = null!;
    [Authored] private Animator? _touchTutorialAnimator;

    /// <summary>The icons that show what a press does, one for keys and one for touch.</summary>
    [Authored] private List<Image> _icons = [];

    [Authored] private Sprite _use = null!;
    [Authored] private Sprite _talk = null!;
    [Authored] private Sprite _look = null!;
    [Authored] private Sprite _up = null!;
    [Authored] private Sprite _down = null!;

    private bool? _forced;

    public void ForceShow() => _forced = true;

    public void ForceHide() => _forced = false;

    public void ReleaseForceMode() => _forced = null;

    public void Show() => Entity.SetActive(true);

    public void Hide() => Entity.SetActive(false);

    public void ShowTutorial() => SetTutorial(true);

    public void HideTutorial() => SetTutorial(false);

    protected override void OnLateUpdate()
    {
        var used = _forced is null ? Player.InScene?.PressWouldUse : null;
        (PlatformProperties.HasTouchControls ? _touchAnimator : _keyboardAnimator)
            .SetBool("active", _forced ?? used is not null);
        // A forced prompt answers a window, and a prompt going dark keeps what it showed.
        if (_forced is not null || used is not null)
        {
            var icon = IconFor(used);
            foreach (var image in _icons) image.Sprite = icon;
        }
    }

    private Sprite IconFor(IInteractable? used) => used switch
    {
        Gate door when door.IsTakenBy(Vector2.UnitY) => _up,
        Gate door when door.IsTakenBy(-Vector2.UnitY) => _down,
        Component { Entity: var entity } when entity.Get<CharacterController>() is not null => _talk,
        PedagogicalItem or DescriptionItem or DisplayImageInteractable => _look,
        _ => _use,
    };

    private void SetTutorial(bool visible)
    {
        if (PlatformProperties.HasTouchControls) _touchTutorialAnimator?.SetBool("visible", visible);
    }
}
