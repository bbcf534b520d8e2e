namespace Core.Scripts.Runtime.Tutorials.Scripted;

/// <summary>Before the first rescue: a friend's vision shows how to save them.</summary>
public sealed class TutorialSave(TutorialState state) : AbstractSundialTutorial(TutorialType.Save, state)
{
    protected override Task Perform() => Hold(async () =>
    {
        await WaitAfterVision();
        await Say(TutorialState.SaveDialogueTuto1);
        await AskForVision(TutorialState.AristoteVision, openBanner: null, ShowHint, TutorialState.SaveHeldLine);
        Sundial.HideSaveTutorial();
        await Sundial.GetPlayingVisionAwaiter();
        Sundial.EnableExitButton();
        await AskToClose();
        await Say(TutorialState.SaveDialogueTuto2);
    });

    // The sundial opens on the house; the hint asks for the amphitheatre, so the shadow turns there and nothing else glows.
    private Task ShowHint()
    {
        Sundial.PointAt(TutorialState.AristoteVision.VisionType);
        Sundial.ShowSaveTutorial();
        return Task.CompletedTask;
    }
}
