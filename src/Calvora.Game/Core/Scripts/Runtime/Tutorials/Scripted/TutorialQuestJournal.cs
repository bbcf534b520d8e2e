namespace Core.Scripts.Runtime.Tutorials.Scripted;

/// <summary>Brings in the journal's button.</summary>
public sealed class TutorialQuestJournal(TutorialState state) : AbstractTutorial(TutorialType.Quest, state)
{
    public override void SetFinalState() => Components.QuestJourIconButton.Show();

    protected override async Task Perform()
    {
        await WaitUnscaled(4);
        await HoldWhenFree(async () =>
        {
            await Say(TutorialState.QuestDialogue);
            await AskToOpenJournal(TutorialState.QuestInstruction);
        });
    }
}
