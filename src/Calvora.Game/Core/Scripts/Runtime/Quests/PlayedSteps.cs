using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.Quests;

/// <summary>Whether a game went through a step, so that no one thanks the hero for what this game never played.</summary>
public static class PlayedSteps
{
    /// <summary>
    /// False only for a step that comes before the one the game was begun at, in the same quest; a game begun in
    /// another quest, or at the start of the story, plays it (or has played it) on the way.
    /// </summary>
    public static bool WasPlayed(this Quest quest, string stepId, GameData? game)
    {
        if (game?.BegunAt is not { } begun || begun.QuestId != quest.CalvoraId) return true;
        var steps = quest.Steps;
        var start = steps.FindIndex(step => step.CalvoraId == begun.CurrentQuestStepId);
        var asked = steps.FindIndex(step => step.CalvoraId == QuestIds.OfStep(quest.Id, stepId));
        return start < 0 || asked >= start;
    }
}
