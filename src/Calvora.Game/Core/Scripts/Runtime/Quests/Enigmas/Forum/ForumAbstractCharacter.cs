using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Someone in the hunt for the chickens, marked for as long as they can be spoken to.</summary>
public abstract class ForumAbstractCharacter : AbstractInteractable
{
    private const float IconOffset = 2.5f;

    private QuestActorIcon _icon = null!;

    protected override void OnCreate()
    {
        _icon = QuestActorIcon.CreateAbove(Entity, IconOffset);
        _icon.SetState(InteractionState.Dialogue);
    }

    protected override void OnUpdate()
    {
        _icon.Entity.SetActive(CanInteract);
        // Deactivation makes the marker's animator forget its state.
        _icon.SetState(InteractionState.Dialogue);
    }
}
