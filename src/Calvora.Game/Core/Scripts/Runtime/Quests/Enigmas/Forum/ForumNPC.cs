using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>A character with a problem, in the scene.</summary>
public sealed class ForumNPC : ForumAbstractCharacter, IQuestLead
{
    [Authored] private ForumCharacterState _forumCharacter = null!;

    public override bool CanInteract => _forumCharacter is { IsProblemSolved: false, IsActive: true };

    /// <summary>The problem until it has been told, then the wanted object once it is in hand.</summary>
    protected override bool HasWord =>
        CanInteract && (!_forumCharacter.TalkedTo || Player.Instance.HeldErrand() == _forumCharacter.ItemToBring);

    /// <summary>
    /// While the hunt is on and the problem still holds its hen, the way to that hen is through this person: the map
    /// sends the player here, not back to the hen house.
    /// </summary>
    public bool Leads(QuestStep step) => step is ForumPickUpTask && CanInteract;

    public override void HandleInteraction(Player caller) => _forumCharacter.HandleInteraction(caller);
}
