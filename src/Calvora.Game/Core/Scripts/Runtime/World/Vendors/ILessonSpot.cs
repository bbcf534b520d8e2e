namespace Core.Scripts.Runtime.World;

/// <summary>Something in the world that opens a lesson, as far as the tutorials need it.</summary>
public interface ILessonSpot : IOverridableInteraction
{
    ILessonPage Page { get; }

    /// <summary>Once its page has closed, the lesson is collected only when this task has ended.</summary>
    void SetAwaitableInteraction(Task task);

    void ReleaseAwaitableInteraction();
}

public interface ILessonPage
{
    bool IsOpen { get; }

    void DisableExitButtonForTutorial();

    void EnableExitButton();
}
