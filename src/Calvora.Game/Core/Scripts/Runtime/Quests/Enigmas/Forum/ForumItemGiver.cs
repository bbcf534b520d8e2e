using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Hands out an object, but only once the player has heard from the character who needs it.</summary>
public sealed class ForumItemGiver : ForumAbstractCharacter
{
    private const string LockedKey = "locked";
    private const string UnlockedKey = "unlocked";
    private const string HeldTag = "{held}";

    [Authored] private Item _item = null!;
    [Authored] private Character _character = null!;
    [Authored] private ForumCharacterState _linkedCharacter = null!;

    /// <summary>Said instead of handing out, while another errand is in hand; "{held}" names it.</summary>
    [Authored] private LocalizedString _handsFullLine = null!;

    public override bool CanInteract => _linkedCharacter.IsActive;

    /// <summary>
    /// Once the errand is known and the hands are free to take the object. Before, all there is to hear is a refusal,
    /// and a marker over it would send a child to someone with nothing to give; with an errand in hand, nothing new.
    /// </summary>
    protected override bool HasWord => CanInteract && _linkedCharacter.TalkedTo && Player.Instance.HeldErrand() is null;

    public override void HandleInteraction(Player caller) => Serve(caller).FireAndForget();

    private async Task Serve(Player caller)
    {
        if (!_linkedCharacter.TalkedTo)
        {
            _character.Dialogues?.ChangeCurrentDialogue(LockedKey);
            await caller.HoldDuring(() => _character.PlayDialogue());
            return;
        }

        // One errand at a time, and never one dropped unseen: another one in hand is named, and kept.
        if (caller.HeldErrand() is { } held && held != _item)
        {
            await caller.HoldDuring(() => _character.PlayDialogue(HandsFull(held)));
            return;
        }

        _character.Dialogues?.ChangeCurrentDialogue(UnlockedKey);
        await caller.HoldDuring(() => _character.PlayDialogue());
        caller.CarryErrand(_item);
    }

    private string HandsFull(Item held)
    {
        var name = held.Name;
        var lower = name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];
        return _handsFullLine.Value.Replace(HeldTag, lower, StringComparison.Ordinal);
    }
}
