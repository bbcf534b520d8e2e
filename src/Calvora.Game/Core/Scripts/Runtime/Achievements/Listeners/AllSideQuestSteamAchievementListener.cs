/*
 * Reports the achievement when the completion of a secondary quest leaves none of the list's
 * secondary quests uncompleted, checking the whole list afresh at each completion.
 */
using Core.Scripts.Runtime.Quests;

namespace Core.Scripts.Runtime.Achievements.Listeners;

public sealed class AllSideQuestSteamAchievementListener(QuestList questList) : AbstractAchievementListener
{
    public override string AchievementId => "ACHIEVEMENT_SECONDARY-QUEST";

    public override void Listen() => questList.SecondaryQuests.ForEach(quest => quest.StateChanged += OnStateChanged);

    public override void Unlisten() => questList.SecondaryQuests.ForEach(quest => quest.StateChanged -= OnStateChanged);

    private void OnStateChanged(object? sender, QuestState state)
    {
        // With three quests, the first two completions fail the second test; other state changes
        // stop at the first.
        if (state == QuestState.Completed && questList.SecondaryQuests.TrueForAll(quest => quest.IsCompleted))
            TriggerAchievement();
    }
}
