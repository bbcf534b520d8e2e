using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Turns an item that the player owns into another, as a fountain wets a scarf. A load forgets the exchange.
/// </summary>
public sealed class ItemExchange : AbstractInteractable
{
    [Authored] private Item _takes = null!;
    [Authored] private Item _gives = null!;
    [Authored] private Feedback? _feedback;
    [Authored] private Character _speaker = null!;

    /// <summary>Said by a player who has neither item.</summary>
    [Authored] private LocalizedString _lackingText = null!;

    /// <summary>Said by a player who has made the exchange already.</summary>
    [Authored] private LocalizedString _doneText = null!;

    /// <summary>Whether it turns the one item into the other.</summary>
    public bool Turns(Item from, Item into) => _takes == from && _gives == into;

    public override void HandleInteraction(Player caller)
    {
        var inventory = caller.Inventory.Data;
        if (inventory.Has(_takes.Id, _takes.InventoryGroup))
        {
            inventory.Remove(_takes);
            inventory.Put(_gives);
            _feedback?.Play();
        }
        else
        {
            var line = inventory.Has(_gives.Id, _gives.InventoryGroup) ? _doneText : _lackingText;
            _speaker.PlayDialogue(line.Value).FireAndForget();
        }
    }
}
