using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The one thing that a friend in danger needs, and what they say to anything else.</summary>
public sealed class SauvetageItemToGiveData : DataAsset
{
    [Authored] private LocalizedString _wrongItemDialogue = null!;
    [Authored] private LocalizedString _noItemDialogue = null!;

    public event EventHandler? GoodItemGiven;

    [Authored] public Item GoodItem { get; private set; } = null!;

    public string WrongItemDialogue => _wrongItemDialogue.Value;
    public string NoItemDialogue => _noItemDialogue.Value;

    public void NotifyGoodItemGiven() => GoodItemGiven?.Invoke(this, EventArgs.Empty);

    /// <summary>The item has been handed over.</summary>
    public void SetFinalState() => InventoryData.Shared.Remove(GoodItem);
}
