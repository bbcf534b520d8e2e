namespace Core.Scripts.Runtime.Tutorials;

/// <summary>The scene component that plays the tutorials which quests ask for.</summary>
public interface ITutorialPlayer
{
    Task PlayTutorial(TutorialType tutorialType);
}
