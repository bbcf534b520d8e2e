namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// Shows a quest marker over a place or a thing that the story sends the player to and that has no quest actor of
/// its own to mark it: a shop's door, a station. With a quest, it shows while the quest is available or runs, and
/// goes once it is done; without one, it always shows. Given a step of that quest too, it shows only while that step
/// runs: the thing a task sends the player to, which waits there before and after it for other uses. While it shows,
/// it stands in for the thing's own hint, given one, which would sit under it. Its state is the "come here" of an
/// offer by default, since the hourglass of a task under way would read as "wait".
/// </summary>
public sealed class QuestMarkerState : Component
{
    [Authored(Main = true)] private QuestActorIcon _marker = null!;
    [Authored] private InteractionState _state = InteractionState.QuestAvailable;
    [Authored] private Quest? _quest;
    [Authored] private string? _step;
    [Authored] private Entity? _hint;

    // Set at every update, since deactivation makes the marker's animator forget its state.
    protected override void OnUpdate()
    {
        var state = _quest?.State switch
        {
            null => _state,
            QuestState.Available or QuestState.Initiated or QuestState.Progress
                when _step is null || _quest.Step?.StepId == _step => _state,
            _ => InteractionState.None,
        };
        _marker.Entity.SetActive(state != InteractionState.None);
        _marker.SetState(state);
        _hint?.SetActive(state == InteractionState.None);
    }
}
