using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

/// <summary>Keeps another object active exactly while the player has an item in hand: the light of a torch.</summary>
public sealed class ShownWhileHeld : Component
{
    [Authored] private Item _item = null!;
    [Authored] private Entity _shown = null!;

    protected override void OnUpdate() => _shown.SetActive(Player.Instance.Stuff.HandSlot.GetItem() == _item);
}
