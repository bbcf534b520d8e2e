using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests;

public static class QuestExtensions
{
    /// <summary>
    /// A new list in playing order: a group gives way to its steps, and any other step is followed at once by
    /// the steps nested in it.
    /// </summary>
    public static List<QuestStep> GetStepsFlattened(this IEnumerable<QuestStep> steps)
    {
        var flat = new List<QuestStep>();
        foreach (var step in steps)
        {
            if (step is not QuestStepGroup) flat.Add(step);
            if (step.NestedSteps.Count > 0) flat.AddRange(step.NestedSteps.GetStepsFlattened());
        }
        return flat;
    }
}
