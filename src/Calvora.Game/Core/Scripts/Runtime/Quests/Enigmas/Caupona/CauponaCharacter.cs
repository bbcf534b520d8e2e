/*
 * Compares what the player carries with the order, plays the matching reply and then raises
 * DishServed or WrongDishServed. CauponaNPC answers those events with sounds and animations, and
 * CauponaServeTask uses DishServed to save progress. HandleInteraction is the entry that also
 * empties the player's hands; HandleInteractionAsync alone leaves them as they are.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>A client of the tavern, who is served by exactly the dishes ordered and by nothing else.</summary>
public class CauponaCharacter : Character
{
    [Authored] private LocalizedString _localizedBadDishDialogue = null!;
    [Authored] private LocalizedString _localizedHalfGoodDishDialogue = null!;
    [Authored] private LocalizedString _localizedGoodDishDialogue = null!;
    [Authored] private List<Item> _itemsToBring = [];

    public event EventHandler? DishServed;

    public event EventHandler? WrongDishServed;

    [Authored] public Dialogues? PassiveDialoguesMad { get; private set; }

    [Authored] public Dialogues? PassiveDialoguesHappy { get; private set; }

    [Authored] public DishType DishType { get; private set; }

    /// <summary>What a saved game knows the client by.</summary>
    [Authored] public string CharacterId { get; private set; } = null!;

    public bool IsActive { get; set; }

    public bool IsServed { get; set; }

    /// <summary>Serves what the player carries. Whatever the client says, their hands are empty afterwards.</summary>
    public void HandleInteraction(Player player) => ServeAndClear(player).FireAndForget();

    public async Task HandleInteractionAsync(Player player)
    {
        var carried = player.Inventory.GetAll(CauponaConstants.InventoryGroup).Count;
        var wanted = _itemsToBring.Count(dish => player.Inventory.Has(dish.Id, CauponaConstants.InventoryGroup));
        // Both counts must agree, so that nothing is missing and nothing is extra. For an order of
        // two dishes, carrying both and a third gives wanted 2 and carried 3, which is refused
        // with the half-good line; carrying two others gives wanted 0 and the bad line.
        if (wanted == carried && wanted == _itemsToBring.Count)
        {
            await PlayDialogue(player, _localizedGoodDishDialogue.Value);
            ForceServed();
        }
        else if (carried > 0)
        {
            await PlayDialogue(player, (wanted > 0 ? _localizedHalfGoodDishDialogue : _localizedBadDishDialogue).Value);
            OnWrongDishServed();
        }
        else
        {
            // With nothing carried there is no override and no event, so the client simply talks.
            await PlayDialogue(player, null);
        }
    }

    public Task PlayDialogue(Player player, string? contentOverride) =>
        player.HoldDuring(() => PlayDialogue(contentOverride));

    /// <summary>
    /// Clears IsServed too, so a restored client has to be marked served after this call.
    /// </summary>
    public void Activate() => (IsActive, IsServed) = (true, false);

    public void ForceServed()
    {
        // Set before the event, because listeners read it to tell whether all clients are served.
        IsServed = true;
        OnDishServed();
    }

    public void Reset() => IsActive = IsServed = false;

    public virtual void OnDishServed() => DishServed?.Invoke(this, EventArgs.Empty);

    public virtual void OnWrongDishServed() => WrongDishServed?.Invoke(this, EventArgs.Empty);

    private async Task ServeAndClear(Player player)
    {
        // The clearing waits for the dialogue to end, and still happens if the dialogue is
        // cancelled or throws.
        try
        {
            await HandleInteractionAsync(player);
        }
        finally
        {
            player.Inventory.Clear(CauponaConstants.InventoryGroup);
            player.Stuff.HandSlot.Clear();
        }
    }
}
