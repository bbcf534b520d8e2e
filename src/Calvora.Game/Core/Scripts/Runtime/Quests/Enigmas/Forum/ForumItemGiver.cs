using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Hands out an object, but only once the player has heard from the character who needs it.</summary>
public sealed class ForumItemGiver : ForumAbstractCharacter
{
    private const string LockedKey = "locked";
    private const string UnlockedKey = "unlocked";

    [Authored] private Item _item = null!;
    [Authored] private Character _character = null!;
    [Authored] private ForumCharacterState _linkedCharacter = null!;

    public override bool CanInteract => _linkedCharacter.IsActive;

    public override void HandleInteraction(Player caller) => Serve(caller).FireAndForget();

    private async Task Serve(Player caller)
    {
        _character.Dialogues?.ChangeCurrentDialogue(_linkedCharacter.TalkedTo ? UnlockedKey : LockedKey);
        await caller.HoldDuring(() => _character.PlayDialogue());
        if (_linkedCharacter.TalkedTo) caller.CarryErrand(_item);
    }
}
