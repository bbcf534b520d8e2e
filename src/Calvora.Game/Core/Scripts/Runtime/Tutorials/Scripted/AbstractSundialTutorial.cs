using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Sundials;

namespace Core.Scripts.Runtime.Tutorials.Scripted;

/// <summary>A tutorial that has the player replay a vision.</summary>
public abstract class AbstractSundialTutorial(TutorialType tutorialType, TutorialState state)
    : AbstractTutorial(tutorialType, state)
{
    protected Sundial Sundial => Components.Sundial;

    public sealed override void SetFinalState() => Components.SundialIconButton.Show();

    /// <summary>Lets a vision that the story has just started run to its end.</summary>
    protected async Task WaitAfterVision()
    {
        await Sundial.GetPlayingVisionAwaiter();
        await Wait(1);
    }

    /// <summary>
    /// Ends when the vision (any, without one) has started, with the sundial's exit button still hidden. Cancel closes
    /// the sundial all the same, and the player is then asked to open it again. The first push of a walking key while
    /// the sundial waits to be opened calls out <paramref name="heldLine"/>, if given, over the hero's head: a child
    /// who holds the key and sees nothing move must be told why.
    /// </summary>
    protected async Task AskForVision(Vision? wanted, LocalizedString? openBanner, Func<Task> explain,
        LocalizedString? heldLine = null)
    {
        var saidWhyHeld = heldLine is null;
        bool IsOpen()
        {
            if (!saidWhyHeld && Player.Instance.PressedInput.X != 0 && !Player.Instance.InputEnabled)
            {
                saidWhyHeld = true;
                HeroCallOut.Say(heldLine!);
            }
            return Sundial.IsOpen;
        }

        var hasStarted = false;
        void OnVisionPlayed(object? sender, VisionPlayedEventArgs e) =>
            hasStarted |= wanted is null || e.Vision == wanted;

        Sundial.VisionPlayed += OnVisionPlayed;
        while (!hasStarted)
        {
            await AskToOpen(TutorialCue.OpenSundial, Components.SundialIconButton, openBanner, IsOpen);
            Sundial.DisableExitButtonForTutorial();
            await explain();
            await Await(wanted is null ? TutorialCue.PlayAnyVision : TutorialCue.PlayAristoteVision,
                () => hasStarted || !Sundial.IsOpen);
        }

        Sundial.VisionPlayed -= OnVisionPlayed;
        CloseBanner();
    }

    /// <summary>
    /// Ends as soon as the sundial starts to close: what the guide says next comes at once, and a press a moment after
    /// the close reads it on, rather than fall in a pause in which the hero is held with nothing to read.
    /// </summary>
    protected Task AskToClose() => Await(TutorialCue.CloseSundial, () => !Sundial.IsOpen);
}
