using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests;

/// <summary>Finds, in the loaded scene, where a quest's step sends the player.</summary>
public static class QuestLeads
{
    /// <summary>
    /// Where the quest's current step sends the player in the loaded scene. A task with nowhere of its own, such as a
    /// rescue, is done where the task before it sent the player: the spot that called the hero to it.
    /// </summary>
    public static Entity? Find(Quest quest, float fromX)
    {
        if (Find(quest.Step, fromX) is { } lead) return lead;
        if (quest.Step is not QuestTask task) return null;
        var earlier = quest.Steps.TakeWhile(step => step != task).OfType<QuestTask>().LastOrDefault();
        return earlier is GoToTask go
            ? Application.Current.Scenes.FindAll<TriggerZone>().Find(zone => zone.Zone == go.Zone)?.Entity
            : null;
    }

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
