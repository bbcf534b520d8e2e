using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>A character with a problem, in the scene.</summary>
public sealed class ForumNPC : ForumAbstractCharacter
{
    [Authored] private ForumCharacterState _forumCharacter = null!;

    public override bool CanInteract => _forumCharacter is { IsProblemSolved: false, IsActive: true };

    /// <summary>The problem until it has been told, then the wanted object once it is in hand.</summary>
    protected override bool HasWord =>
        CanInteract && (!_forumCharacter.TalkedTo || Player.Instance.HeldErrand() == _forumCharacter.ItemToBring);

    public override void HandleInteraction(Player caller) => _forumCharacter.HandleInteraction(caller);
}
