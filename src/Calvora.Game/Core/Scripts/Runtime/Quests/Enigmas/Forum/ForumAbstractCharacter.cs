using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Someone in the hunt for the chickens, marked while they have something new to say.</summary>
public abstract class ForumAbstractCharacter : AbstractInteractable
{
    private const float IconOffset = 2.5f;

    private QuestActorIcon _icon = null!;

    /// <summary>A word not heard yet: the marker goes once it is, and comes back with the next one.</summary>
    protected virtual bool HasWord => CanInteract;

    protected override void OnCreate()
    {
        _icon = QuestActorIcon.CreateAbove(Entity, IconOffset);
        _icon.SetState(InteractionState.Dialogue);
    }

    protected override void OnUpdate()
    {
        _icon.Entity.SetActive(HasWord);
        // Deactivation makes the marker's animator forget its state.
        _icon.SetState(InteractionState.Dialogue);
    }
}
