namespace Core.Scripts.Runtime.Tutorials;

/// <summary>A tutorial that waits for its moment. It is marked done in memory, and saved with the next save.</summary>
public abstract class AbstractTriggerableTutorial(TutorialType tutorialType, TutorialState tutorialState)
    : AbstractTutorial(tutorialType, tutorialState)
{
    public void Setup()
    {
        if (!IsTutorialAlreadyDone()) Subscribe();
    }

    public abstract void Subscribe();

    /// <summary>Harmless when it is not subscribed.</summary>
    public abstract void Unsubscribe();

    public sealed override void SetFinalState()
    {
    }

    public sealed override void Exit()
    {
        base.Exit();
        Unsubscribe();
    }

    /// <summary>Starts it, and stops listening so that it starts only once.</summary>
    protected void Trigger()
    {
        Unsubscribe();
        Owner.Run(this).FireAndForget();
    }
}
