using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// Something in the scene that a quest's step can send the player to: the person to talk to, the thing to take, the
/// spot to reach. The map stands the quest's marker on it.
/// </summary>
public interface IQuestLead
{
    Entity Entity { get; }

    /// <summary>Whether the step, as it stands now, wants the player here.</summary>
    bool Leads(QuestStep step);
}
