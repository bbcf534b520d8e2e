/*
 * Turns the player's arrival into one entry of a zone. HandleInteraction announces it, enters the
 * zone and disables it; from then on CanInteract is false, so Leads no longer points a GoToTask
 * here.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>Fires a zone when the player reaches it, then disables the zone so that it fires once.</summary>
public class TriggerZone : Component, IInteractable, IQuestLead
{
    [Authored(Main = true)] private Zone _zone = null!;
    [Authored] private Deactivatable? _deactivatable;

    public event EventHandler? Triggered;

    public Zone Zone => _zone;

    public bool AutoInteract => true;
    public virtual bool CanInteract => _deactivatable is not { IsDisabled: true } && !_zone.IsDisable;

    public bool Leads(QuestStep step) => step is GoToTask go && go.Zone == _zone && CanInteract;

    public void HandleInteraction(Player caller)
    {
        // Listeners run first, so they still see the zone enabled and not yet entered by this
        // call.
        Triggered?.Invoke(this, EventArgs.Empty);
        _zone.EnterZone();
        _zone.IsDisable = true;
    }

    public void SetInRange(bool inRange)
    {
    }
}
