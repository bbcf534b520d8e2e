using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>A friend who is saved by being handed the right thing.</summary>
public sealed class SauvetageItemReceiverNPC : AbstractInteractable
{
    [Authored] private Character _character = null!;
    [Authored] private SauvetageItemToGiveData _sauvetageItemToGiveData = null!;

    /// <summary>The rig animation that loops once they have it.</summary>
    [Authored] private string? _goodItemAnimation;

    /// <summary>
    /// A child who closes a line with Space, by the friend and the clock running, presses again at once to hand over
    /// what it holds: that press must not be held back as one too many.
    /// </summary>
    public override bool IsUrgent => true;

    public override bool Awaits(Item held) => held == _sauvetageItemToGiveData.GoodItem;

    public override void HandleInteraction(Player caller)
    {
        var (data, held) = (_sauvetageItemToGiveData, caller.Stuff.HandSlot.GetItem());
        if (held is null)
        {
            _character.PlayDialogue(data.NoItemDialogue).FireAndForget();
        }
        else if (held != data.GoodItem)
        {
            App.Audio.Play(GameResources.NegativeActionSound, SoundTrack.Interface);
            _character.PlayDialogue(data.WrongItemDialogue).FireAndForget();
        }
        else
        {
            App.Audio.Play(GameResources.GoodSecondaryActionSound, SoundTrack.Interface);
            caller.Stuff.HandSlot.Clear();
            caller.Inventory.Data.Remove(held);
            data.NotifyGoodItemGiven();
            if (!string.IsNullOrEmpty(_goodItemAnimation))
                Entity.Require<CharacterNPCAnimation>().LockAnimation(_goodItemAnimation, loop: true);
        }
    }
}
