using Core.Scripts.Lib;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Tutorials;

/// <summary>
/// Something the guide explains once. Every wait ends with the scene, and waits for a state of things rather than for
/// an event, so that a player who is a step ahead is never waited for.
/// </summary>
public abstract class AbstractTutorial(TutorialType tutorialType, TutorialState tutorialState)
{
    public event EventHandler? OnTutorialCompleted;

    public TutorialType TutorialType => tutorialType;

    /// <summary>What the player must do for it to go on, other than reading.</summary>
    public TutorialCue Cue { get; private set; }

    protected TutorialState TutorialState => tutorialState;
    protected TutorialSystem Owner { get; } = TutorialSystem.Instance;
    protected TutorialComponents Components { get; } = TutorialSystem.UIComponents;

    public bool IsTutorialAlreadyDone() => tutorialState.TutorialsDone.IsTutorialAlreadyDone(tutorialType);

    /// <summary>Performs it or, if it is done already, only applies what it leaves behind.</summary>
    public async Task Start()
    {
        if (IsTutorialAlreadyDone())
        {
            SetFinalState();
            return;
        }

        await Perform();
        Exit();
    }

    public abstract void SetFinalState();

    public virtual void Exit()
    {
        OnTutorialCompleted?.Invoke(this, EventArgs.Empty);
        tutorialState.TutorialsDone.CompleteTutorial(tutorialType);
    }

    protected abstract Task Perform();

    protected static Task Hold(Func<Task> steps) => Player.Instance.HoldDuring(steps);

    protected static Task Wait(float seconds) => ZoruVivi.Delay(seconds);

    protected Task WaitUnscaled(float seconds) => ZoruVivi.FixedDelay(seconds, Owner.Lifetime);

    /// <summary>
    /// A pause before the guide speaks, taken only while the player is free: what came in a talk or a film is spoken
    /// of as soon as that ends, with the player held in between.
    /// </summary>
    protected static Task WaitUnlessHeld(float seconds) =>
        Player.Instance.InputEnabled ? Wait(seconds) : Task.CompletedTask;

    protected Task Say(LocalizedString line) => Components.HUDTutorialDialogue.Open(Words(line));

    protected void ShowBanner(LocalizedString text) => Components.HUDTutorialInstruction.Open(Words(text));

    protected void CloseBanner() => Components.HUDTutorialInstruction.Close();

    /// <summary>
    /// Holds the player from now on, and through some steps once no film, talk, window or other tutorial is in the way.
    /// </summary>
    protected async Task HoldWhenFree(Func<Task> steps)
    {
        Owner.HoldWhileWaiting();
        var isWaiting = true;
        try
        {
            // Another tutorial may have been waiting for the same moment.
            while (!Owner.IsPlayerFree) await Owner.Until(() => Owner.IsPlayerFree);
            await Hold(async () =>
            {
                isWaiting = false;
                Owner.EndWaiting();
                await steps();
            });
        }
        finally
        {
            if (isWaiting) Owner.EndWaiting();
        }
    }

    protected async Task Await(TutorialCue cue, Func<bool> isDone)
    {
        Cue = cue;
        await Owner.Until(isDone);
        Cue = TutorialCue.None;
    }

    /// <summary>Shows a top button and points at it until it is clicked, or its window is found open.</summary>
    protected async Task AskToOpen(
        TutorialCue cue, HUDTopButton button, LocalizedString? banner, Func<bool>? isOpen = null)
    {
        var isClicked = false;
        void OnClicked() => isClicked = true;

        button.Show();
        button.ShowTutorial();
        button.Button.Clicked += OnClicked;
        if (banner is { } words) ShowBanner(words);
        await Await(cue, () => isClicked || isOpen?.Invoke() == true);
        button.Button.Clicked -= OnClicked;
        button.HideTutorial();
        CloseBanner();
    }

    protected Task AskToOpenJournal(LocalizedString banner) => AskToOpen(
        TutorialCue.OpenJournal, Components.QuestJourIconButton, banner, () => Components.QuestJournal.IsOpen);

    private static string Words(LocalizedString text) => text.Value.Replace("{button}",
        Application.Current.Translations.Get(PlatformProperties.HasTouchControls ? "tutorial.tap" : "tutorial.key"));
}
