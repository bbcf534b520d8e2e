/*
 * Inspects an authored quest and words each broken rule as a message, which Check adds to the
 * findings. Faults looks first at the quest's states, then at each step, whose own faults it
 * extends, and last at the other quests in QuestList. For steps that give sesters,
 * IsSavedRightAfter follows the possible ways on through the steps. Positions are indices into
 * quest.Steps, with -1 for a step not found.
 */
using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests;

/// <summary>The rules that an authored quest must keep for the quest system and the saved games to work.</summary>
public static class QuestChecks
{
    public static void Check(Quest quest, Findings findings)
    {
        foreach (var fault in Faults(quest)) findings.Add(fault);
    }

    /// <summary>
    /// Runs lazily: nothing is checked until the result is enumerated.
    /// </summary>
    public static IEnumerable<string> Faults(Quest quest)
    {
        var steps = quest.Steps;
        var progress = steps.FindIndex(step => step is QuestStateChange { State: QuestState.Progress });
        var completed = steps.FindIndex(step => step is QuestStateChange { State: QuestState.Completed });
        // A missing Completed is -1 and so falls below any valid progress index; one test covers
        // both its absence and the wrong order.
        if (progress < 0 || completed < progress) yield return "The quest must reach Progress, and then Completed.";
        if (quest is QuestMaster && QuestList.Shared.Quests.Find(other => other is QuestMaster) != quest)
            yield return "The journal shows only the first master quest, so this one would never be listed.";

        foreach (var (index, step) in steps.Index())
        {
            // Copied to a list so that the checks below can add to it. Each text continues the
            // sentence "Step ... ", which is put together at the end.
            var faults = step.Faults(quest).ToList();
            // FindIndex gives the first step with the id: for the ids a, b, a, the step at index 2
            // finds 0 and is reported, while the first a finds itself.
            if (step.StepId is not null && steps.FindIndex(other => other.StepId == step.StepId) < index)
                faults.Add("has the id of an earlier step");
            if (step.IsSavePoint && step.StepId is null) faults.Add("is a save point, so it needs an id");
            if (step.IsSavePoint && index <= progress) faults.Add("is a save point before the quest is in Progress");
            // The pattern reads as "InstantStep or JumpStep" as a whole, so both types count only
            // when the step is a save point.
            if (step.IsSavePoint && step is InstantStep or JumpStep)
                faults.Add("never stays current, so it cannot be a save point");
            if (step is ISestersGift && !IsSavedRightAfter(quest, index))
                faults.Add("gives sesters, which a reload before the next save point would give again: follow it, "
                    + "through instant steps only, with a save point or the quest's completion");

            // Steps without an id are named by position counted from 1, so index 2 reads as 3 with
            // the type's name.
            var name = step.StepId is null ? $"{index + 1} ({step.GetType().Name})" : $"'{step.StepId}'";
            foreach (var fault in faults) yield return $"Step {name} {fault}.";
        }

        foreach (var other in QuestList.Shared.Quests.Where(other => other != quest))
        {
            if (other.Starter == quest.Starter || other.Steps.Any(step => step.Actors.Contains(quest.Starter)))
                yield return $"The starter also serves {other.Id}, and every check of the offers would disturb it.";
        }
    }

    /// <summary>
    /// Whether every way on from the step reaches a save point or the quest's completion before the quest can rest:
    /// through instant steps and jumps only.
    /// </summary>
    private static bool IsSavedRightAfter(Quest quest, int index)
    {
        var (steps, seen, next) = (quest.Steps, new HashSet<int>(), new Stack<int>([index + 1]));
        while (next.TryPop(out var at))
        {
            // Jumps may lead back to a step already visited; skipping it keeps the walk finite.
            if (!seen.Add(at)) continue;
            // Running off the end without a save point or completion leaves the gift unsaved.
            if (at >= steps.Count) return false;
            switch (steps[at])
            {
                // This way on is saved, so nothing is pushed, but the others on the stack must
                // still be checked.
                case { IsSavePoint: true } or QuestStateChange { State: QuestState.Completed }:
                    break;
                case JumpStep jump:
                    foreach (var id in jump.Destinations)
                    {
                        if (quest.FindStep(id) is { } target && steps.IndexOf(target) is >= 0 and var to) next.Push(to);
                    }
                    break;
                case InstantStep:
                    next.Push(at + 1);
                    break;
                default:
                    // Any other step can stay current, so the quest could rest here with the gift
                    // unsaved.
                    return false;
            }
        }
        return true;
    }
}
