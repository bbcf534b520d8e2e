/*
 * Teaches replaying a vision, with the player held from the last vision until the sundial closes.
 */
namespace Core.Scripts.Runtime.Tutorials.Scripted;

/// <summary>Brings in the sundial's button, once there is a vision to replay.</summary>
public sealed class TutorialSundial(TutorialState state) : AbstractSundialTutorial(TutorialType.Sundial, state)
{
    private bool _hasExplained;

    protected override Task Perform() => Hold(async () =>
    {
        await WaitAfterVision();
        await Say(TutorialState.SundialDialogueTuto1);
        await AskForVision(null, TutorialState.SundialInstructionOpen, Explain);
        Sundial.EnableExitButton();
        await Sundial.GetPlayingVisionAwaiter();
        await Say(TutorialState.SundialDialogueTuto3);
        await AskToClose();
    });

    private async Task Explain()
    {
        // AskForVision calls this at each opening; the pause and the line come only until they
        // have been given once.
        if (!_hasExplained) await Wait(1);
        // During the pause the player may have closed the sundial or started a vision; the
        // explanation then waits for another opening.
        if (Sundial is not { IsOpen: true, IsPlayingVision: false }) return;

        if (!_hasExplained) await Say(TutorialState.SundialDialogueTuto2);
        _hasExplained = true;
        ShowBanner(TutorialState.SundialInstructionVision);
    }
}
