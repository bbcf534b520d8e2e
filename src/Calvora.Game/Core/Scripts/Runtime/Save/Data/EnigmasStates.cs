using Core.Scripts.Runtime.Quests.Enigmas.Caupona;
using Core.Scripts.Runtime.Quests.Enigmas.Forum;
using Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;

namespace Core.Scripts.Runtime.Saves.Data;

/// <summary>The three enigmas that keep their progress between two save points.</summary>
public sealed class EnigmasStates
{
    public PistrinumSavedState PistrinumSavedState { get; set; } = new();
    public CauponaServeTaskState CauponaServeState { get; set; } = new();
    public ForumChickenPickUpState ForumState { get; set; } = new();
}
