using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests;

/// <summary>Finds, in the loaded scene, where a quest's step sends the player.</summary>
public static class QuestLeads
{
    /// <summary>
    /// The active lead of the step nearest to the given world x, or null when the step sends the player to nothing of
    /// this scene: somewhere else, or nowhere, as a line or a film does.
    /// </summary>
    public static Entity? Find(QuestStep? step, float fromX)
    {
        if (step is null) return null;
        Entity? nearest = null;
        foreach (var lead in Application.Current.Scenes.FindAll<IQuestLead>())
        {
            if (!lead.Leads(step)) continue;
            if (nearest is null || Distance(lead.Entity) < Distance(nearest)) nearest = lead.Entity;
        }

        return nearest;

        float Distance(Entity entity) => MathF.Abs(entity.WorldPosition.X - fromX);
    }
}
