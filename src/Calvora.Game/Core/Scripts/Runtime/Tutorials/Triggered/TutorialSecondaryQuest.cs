/*
 * Waits for presageQuest to reach Progress before making the base subscription to the givers, then
 * speaks its dialogue and calls LetUseGoAhead once that has ended.
 */
using Core.Scripts.Runtime.Quests;

namespace Core.Scripts.Runtime.Tutorials.Triggered;

/// <summary>Explains side quests at the first talk with a giver, while the omen is under way.</summary>
public sealed class TutorialSecondaryQuest(TutorialState state, List<QuestActor> givers, Quest presageQuest)
    : AbstractInteractionTutorial<QuestActor>(TutorialType.SecondaryQuest, state, givers)
{
    public override void Subscribe()
    {
        if (presageQuest.InProgress) base.Subscribe();
        else presageQuest.StateChanged += OnPresageQuestStateChanged;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        // Either subscription may be the one in place, so both are removed; removing a handler
        // that is not attached does nothing.
        presageQuest.StateChanged -= OnPresageQuestStateChanged;
    }

    protected override async Task Explain()
    {
        await Say(TutorialState.SecondaryQuestDialogue);
        LetUseGoAhead();
    }

    private void OnPresageQuestStateChanged(object? sender, QuestState questState)
    {
        if (questState != QuestState.Progress) return;
        // Detached first, so that a second change to Progress cannot subscribe to the givers
        // twice.
        presageQuest.StateChanged -= OnPresageQuestStateChanged;
        base.Subscribe();
    }
}
