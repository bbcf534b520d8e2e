/*
 * Listens for completed quests from its start until it is destroyed, and opens the review prompt
 * after a delay.
 */
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Events;

namespace Core.Scripts.Runtime.Platform;

/// <summary>Asks for a review shortly after the story's second quest is completed.</summary>
public sealed class RateTheAppTrigger : Component
{
    private const int QuestsBeforeAsking = 2;

    [Authored] private float _delayBeforeShowing = 1;

    protected override void OnStart() => QuestEvents.Shared.QuestCompleted += OnQuestCompleted;

    protected override void OnDestroy() => QuestEvents.Shared.QuestCompleted -= OnQuestCompleted;

    private void OnQuestCompleted(object? sender, QuestEventArgs e)
    {
        var completed = QuestList.Shared.PrimaryQuests.FindAll(quest => quest.IsCompleted);
        // The count alone would still be 2 when a quest outside the primary list is completed
        // later, and would ask again.
        if (completed.Count == QuestsBeforeAsking && completed.Contains(e.Quest))
            After(_delayBeforeShowing, RateTheApp.Instance.OpenIngamePrompt);
    }
}
