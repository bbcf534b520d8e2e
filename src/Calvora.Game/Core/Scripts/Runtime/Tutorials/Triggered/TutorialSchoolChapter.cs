using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Events;
using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.Tutorials.Triggered;

/// <summary>
/// In school mode, the Lar says that the chosen chapter is finished and how to choose another, since the town then
/// has nothing more to ask of the player.
/// </summary>
public sealed class TutorialSchoolChapter(TutorialState state, List<Quest> storyLineQuests)
    : AbstractTriggerableTutorial(TutorialType.SchoolChapter, state)
{
    public override void Subscribe() => QuestEvents.Shared.QuestCompleted += OnQuestCompleted;

    public override void Unsubscribe() => QuestEvents.Shared.QuestCompleted -= OnQuestCompleted;

    protected override async Task Perform()
    {
        await WaitUnlessHeld(1);
        await HoldWhenFree(() => Say(TutorialState.SchoolChapterDoneDialogue));
    }

    private void OnQuestCompleted(object? sender, QuestEventArgs e)
    {
        // Once every chapter of the town is done, the story goes on into the eruption by itself.
        if (Save.Shared.IsPedagogicalGame && storyLineQuests.Contains(e.Quest)
            && !storyLineQuests.TrueForAll(chapter => chapter.IsCompleted))
            Trigger();
    }
}
