/*
 * Links the slots to whatever reacts to the shovel. A slot reads its item, dialogues and
 * activation from here, then calls InsertShovel, which raises ShovelInserted with whether that
 * slot was the right one.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>What the shovel rescue and all its slots share.</summary>
public sealed class ShovelSlotsData : DataAsset
{
    public event EventHandler<ShovelInsertedEventArgs>? ShovelInserted;

    [Authored] public Item GoodItem { get; private set; } = null!;
    [Authored] public Character PlayerCharacter { get; private set; } = null!;
    [Authored] public Deactivatable SlotDeactivatable { get; private set; } = null!;
    [Authored] public LocalizedString WrongItemDialogue { get; private set; } = null!;
    [Authored] public LocalizedString NoItemDialogue { get; private set; } = null!;

    /// <summary>
    /// Raised for a wrong slot too; listeners run before the slot takes the shovel from the player.
    /// </summary>
    public void InsertShovel(bool isGoodSlot) => ShovelInserted?.Invoke(this, new ShovelInsertedEventArgs(isGoodSlot));
}

public sealed record ShovelInsertedEventArgs(bool IsGoodSlot);
