/*
 * Listens for completed quests and triggers when the first main chapter ends. The lesson then runs
 * in one hold: talk, open the journal, wait until it is closed, talk again. Done is raised after
 * that hold.
 */
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Events;

namespace Core.Scripts.Runtime.Tutorials.Triggered;

/// <summary>After the first chapter, shows that the journal lists the others.</summary>
public sealed class TutorialStory(TutorialState state, List<Quest> storyLineQuests)
    : AbstractTriggerableTutorial(TutorialType.Story, state)
{
    /// <summary>The last line has been read, and the player is free again.</summary>
    public event EventHandler? Done;

    public override void Subscribe() => QuestEvents.Shared.QuestCompleted += OnQuestCompleted;

    public override void Unsubscribe() => QuestEvents.Shared.QuestCompleted -= OnQuestCompleted;

    /// <summary>
    /// Counts the completed chapters without checking that this quest is one of them, so it is
    /// meant for a quest that has just completed: with one chapter complete it is true, with two
    /// false.
    /// </summary>
    public bool IsFirstStoryQuest(Quest quest) =>
        storyLineQuests.Contains(quest) && storyLineQuests.Count(chapter => chapter.IsCompleted) == 1;

    protected override async Task Perform()
    {
        await WaitUnlessHeld(2);
        await HoldWhenFree(async () =>
        {
            await Say(TutorialState.StoryDialogue);
            await AskToOpenJournal(TutorialState.StoryOpenJournalInstruction);
            await Await(TutorialCue.CloseJournal, () => !Components.QuestJournal.IsOpen);
            await Wait(0.5f);
            await Say(TutorialState.StoryAfterJournalDialogue);
        });
        // Not reached if the lesson throws or is cancelled, so listeners hear only of a lesson
        // played through.
        Done?.Invoke(this, EventArgs.Empty);
    }

    private void OnQuestCompleted(object? sender, QuestEventArgs e)
    {
        if (IsFirstStoryQuest(e.Quest)) Trigger();
    }
}
