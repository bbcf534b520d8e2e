namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>
/// The "come here" over a loaf sign while its part of the recipe is still wrong. It goes once that part is right,
/// which the station's own verdict has already told the player, so that only the signs left to try stay lit.
/// </summary>
public sealed class StationMarker : Component
{
    [Authored(Main = true)] private QuestActorIcon _marker = null!;
    [Authored] private RecipePart _part;

    // Set at every update, since deactivation makes the marker's animator forget its state.
    protected override void OnUpdate()
    {
        var state = PistrinumEnigmaState.Shared.IsRight(_part) ? InteractionState.None : InteractionState.QuestAvailable;
        _marker.Entity.SetActive(state != InteractionState.None);
        _marker.SetState(state);
    }
}
