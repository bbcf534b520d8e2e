using Core.Scripts.Runtime.Quests;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// The story's "come here" over a thing that waits to be taken, for as long as it can be: a thing that appears at the
/// end of a cutscene is otherwise found only through the journal.
/// </summary>
public sealed class PickableMarker : Component
{
    [Authored(Main = true)] private QuestActorIcon _marker = null!;
    [Authored] private PickableItem _item = null!;

    // Set at every update, since deactivation makes the marker's animator forget its state.
    protected override void OnUpdate()
    {
        var state = _item.CanInteract ? InteractionState.QuestAvailable : InteractionState.None;
        _marker.Entity.SetActive(state != InteractionState.None);
        _marker.SetState(state);
    }
}
