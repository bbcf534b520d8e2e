/*
 * Passes a pull on to the machine's shared effect state, where the running show judges it; the
 * lever itself does not know whether it was the right one.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>The lever of one machine. It lights up while its switch is on.</summary>
public sealed class TheatreEffectInteractable : AbstractInteractable
{
    [Authored] private TheatreEnigmaEffectState _effect = null!;
    [Authored] private Sprite _inactiveSprite = null!;
    [Authored] private Sprite _activeSprite = null!;
    [Authored] private SpriteView _spriteRenderer = null!;
    [Authored] private Animator _animator = null!;

    public override void HandleInteraction(Player caller)
    {
        _effect.Activate();
        _animator.SetTrigger("trigger");
    }

    /// <summary>
    /// A lever without a switch subscribes to nothing and keeps its authored sprite. With one, the
    /// sprite changes only when the switch does.
    /// </summary>
    protected override void OnCreate() => Deactivatable?.Changed += OnSwitched;

    protected override void OnDestroy() => Deactivatable?.Changed -= OnSwitched;

    private void OnSwitched(object? sender, EventArgs e) =>
        _spriteRenderer.Sprite = IsActivated ? _activeSprite : _inactiveSprite;
}
