namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>
/// The hourglass over a room's attendant while the sorting runs and their own thing is not yet on their stand, so
/// that the player sees at a glance who still waits. It goes once they are served, and comes back with the thing if a
/// load gives it back. While it shows, it stands in for the talk hint, which would sit on top of it.
/// </summary>
public sealed class ThermesWaitingMarker : Component
{
    [Authored(Main = true)] private QuestActorIcon _marker = null!;
    [Authored] private ThermesNpcHelpDialogue _attendant = null!;
    [Authored] private Entity? _hint;

    // Set at every update, since deactivation makes the marker's animator forget its state.
    protected override void OnUpdate()
    {
        var waiting = _attendant.IsWaiting;
        _marker.Entity.SetActive(waiting);
        _marker.SetState(waiting ? InteractionState.TaskInProgress : InteractionState.None);
        _hint?.SetActive(!waiting);
    }
}
