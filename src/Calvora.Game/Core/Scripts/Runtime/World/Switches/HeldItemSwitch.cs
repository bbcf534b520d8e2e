using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Keeps another object active exactly while the player's hand holds one of some items: a door that will not let an
/// errand's object leave, for instance. It looks at the hand every update, so it needs no event of its own.
/// </summary>
public sealed class HeldItemSwitch : Component
{
    [Authored] private List<Item> _items = [];
    [Authored(Main = true)] private Entity _target = null!;

    protected override void OnUpdate()
    {
        var held = Player.Instance.Stuff.HandSlot.GetItem();
        var hold = held is not null && _items.Contains(held);
        if (_target.IsActive != hold) _target.SetActive(hold);
    }
}
