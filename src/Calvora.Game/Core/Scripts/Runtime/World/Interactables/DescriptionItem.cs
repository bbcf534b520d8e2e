using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>A thing that can only be looked at or read, while its item's state is pickable.</summary>
public sealed class DescriptionItem : ItemInteractable
{
    [Authored] private bool _unlockAtStart;

    public override bool CanInteract => State.State == Item.ItemState.Pickable;

    public override void HandleInteraction(Player caller) => HUDItemDescription.Instance.Open(this);

    public override bool IsPickable() => false;

    public override void Action(string? actionId)
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (State.State == Item.ItemState.Picked) Entity.Destroy();
        else if (_unlockAtStart) State.Unlock();
    }
}
