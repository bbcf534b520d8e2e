namespace Core.Scripts.Runtime.Tutorials.Scripted;

/// <summary>Before the first rescue: a friend's vision shows how to save them.</summary>
public sealed class TutorialSave(TutorialState state) : AbstractSundialTutorial(TutorialType.Save, state)
{
    protected override Task Perform() => Hold(async () =>
    {
        await WaitAfterVision();
        await Say(TutorialState.SaveDialogueTuto1);
        await AskForVision(TutorialState.AristoteVision, openBanner: null, ShowHint);
        Sundial.HideSaveTutorial();
        await Sundial.GetPlayingVisionAwaiter();
        Sundial.EnableExitButton();
        await AskToClose();
        await Say(TutorialState.SaveDialogueTuto2);
    });

    private Task ShowHint()
    {
        Sundial.ShowSaveTutorial();
        return Task.CompletedTask;
    }
}
