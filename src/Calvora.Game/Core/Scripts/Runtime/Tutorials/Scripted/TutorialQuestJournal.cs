namespace Core.Scripts.Runtime.Tutorials.Scripted;

/// <summary>Brings in the journal's button.</summary>
public sealed class TutorialQuestJournal(TutorialState state) : AbstractTutorial(TutorialType.Quest, state)
{
    /// <summary>Seconds in which the new quest's notice is read before the guide speaks of it.</summary>
    private const float NoticeTime = 2;

    public override void SetFinalState() => Components.QuestJourIconButton.Show();

    // Asked for as the talk that gives the quest ends: the player stays held while the notice is read, rather than
    // set off and be stopped by the guide.
    protected override async Task Perform()
    {
        await HoldWhenFree(async () =>
        {
            await WaitUnscaled(NoticeTime);
            await Say(TutorialState.QuestDialogue);
            await AskToOpenJournal(TutorialState.QuestInstruction);
        });
    }
}
