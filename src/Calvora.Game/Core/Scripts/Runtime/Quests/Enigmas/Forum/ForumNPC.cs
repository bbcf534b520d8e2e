using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>A character with a problem, in the scene.</summary>
public sealed class ForumNPC : ForumAbstractCharacter
{
    [Authored] private ForumCharacterState _forumCharacter = null!;

    public override bool CanInteract => _forumCharacter is { IsProblemSolved: false, IsActive: true };

    public override void HandleInteraction(Player caller) => _forumCharacter.HandleInteraction(caller);
}
