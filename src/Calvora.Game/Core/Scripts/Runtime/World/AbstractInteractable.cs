/*
 * Gives usable things their default answers and shows when the player can reach them. Subclasses
 * supply HandleInteraction and override the answers that differ. SetInRange turns the glow, the
 * zone animation or both on and off, as the flags in _inRangeMode say.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>The base of what the player can use: an optional on/off switch, and the highlight while in range.</summary>
public abstract class AbstractInteractable : Component, IInteractable
{
    private const float Glow = 0.3f;

    [Authored] private bool _autoInteract;
    [Authored] private Animator? _interactionEffectAnimator;
    [Authored] private InRangeMode _inRangeMode = InRangeMode.ActionZone;

    public virtual bool AutoInteract => _autoInteract;
    /// <summary>
    /// An override that leaves out IsActivated also leaves out the on/off switch.
    /// </summary>
    public virtual bool CanInteract => IsActivated;
    public virtual bool WantsHeldPress => false;
    public virtual bool IsUrgent => false;
    public virtual bool IsWorkedAt => false;
    public virtual bool Awaits(Item held) => false;
    public virtual bool IsNeeded => false;
    /// <summary>
    /// True when no Deactivatable is assigned, so a thing without a switch is always on.
    /// </summary>
    public bool IsActivated => Deactivatable is not { IsDisabled: true };

    [Authored] protected Deactivatable? Deactivatable { get; private set; }

    public abstract void HandleInteraction(Player caller);

    public virtual void SetInRange(bool inRange)
    {
        // Leaving range can be reported after the thing is destroyed, when there is nothing left
        // to light.
        if (IsDestroyed) return;

        if (_inRangeMode.HasFlag(InRangeMode.ActionMaterial)) SetGlow(inRange);
        if (_inRangeMode.HasFlag(InRangeMode.ActionZone)) _interactionEffectAnimator?.SetBool("visible", inRange);
    }

    // A figure is made of many pictures, which an outline would draw apart.
    private void SetGlow(bool inRange)
    {
        // Added on first use, so a thing needs no Highlight of its own beforehand.
        var highlight = Entity.Get<Highlight>() ?? Entity.Add<Highlight>();
        highlight.SineGlow = highlight.Enchanted = inRange ? Glow : 0;
        highlight.Outline = inRange && Entity.GetInChildren<RigView>() is null ? 1 : 0;
    }
}
