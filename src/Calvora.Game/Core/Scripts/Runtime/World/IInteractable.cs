using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Something the player can use. Its object needs a collider on the "Interactable" layer to be found.
/// </summary>
public interface IInteractable
{
    /// <summary>Used without a press, once each time it comes into range.</summary>
    bool AutoInteract { get; }

    /// <summary>While false it is never in range.</summary>
    bool CanInteract { get; }

    /// <summary>
    /// True while a press that is already held, or that was not heard, should still use it: the player hands it a
    /// held press as soon as nothing stands in the way.
    /// </summary>
    bool WantsHeldPress => false;

    /// <summary>
    /// True where a press is surely meant even just after lines read on by a press, while the hero stands: someone who
    /// waits, the clock running, for what the hero brings. The grace against using the same thing again still holds.
    /// </summary>
    bool IsUrgent => false;

    /// <summary>
    /// True for a thing worked at press after press, a heap to dig: a press there is never the same one again by
    /// mistake, so no grace holds it back, a pause or a window just closed included.
    /// </summary>
    bool IsWorkedAt => false;

    /// <summary>
    /// True for someone who waits for exactly this thing: a press with it in hand is meant for them from further off,
    /// and the hero walks up to them to hand it over.
    /// </summary>
    bool Awaits(Item held) => false;

    /// <summary>
    /// True for a thing to take that the story's step under way asks for now, the friend's cushion or a loose sacred
    /// hen: a press takes it from a little further off, even on the move or running at a jar, and never rolls past it.
    /// </summary>
    bool IsNeeded => false;

    void HandleInteraction(Player caller);

    /// <summary>It becomes, or stops being, the nearest one in range.</summary>
    void SetInRange(bool inRange);
}
