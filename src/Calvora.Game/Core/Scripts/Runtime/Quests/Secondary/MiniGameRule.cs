/*
 * Gathers the ids of mini-game panels from the scenes, then reports each quest task that opens a
 * panel with an unknown id. The set grows over CheckScene calls, so CheckContent is meaningful
 * only after the scenes have been visited.
 */
using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Secondary;

/// <summary>Every mini-game task must name a panel that some place's mini-game window holds, or it opens nothing.</summary>
public sealed class MiniGameRule : IContentRule
{
    /// <summary>
    /// Ids must match exactly, including case.
    /// </summary>
    private readonly HashSet<string> _panels = new(StringComparer.Ordinal);

    public void CheckScene(Application app, Findings findings)
    {
        // Inactive panels count too.
        foreach (var panel in app.Scenes.FindAll<QuestSecondaryUIGame>(includeInactive: true)) _panels.Add(panel.Id);
    }

    public void CheckContent(Application app, Findings findings)
    {
        foreach (var quest in QuestList.Shared.Quests)
        {
            foreach (var task in quest.Steps.OfType<PlayMiniGameTask>().Where(task => task.OpensPanel))
            {
                if (!_panels.Contains(task.Id))
                    findings.Add(quest, $"Step '{task.StepId}' opens the mini-game panel '{task.Id}', which no place has.");
            }
        }
    }
}
