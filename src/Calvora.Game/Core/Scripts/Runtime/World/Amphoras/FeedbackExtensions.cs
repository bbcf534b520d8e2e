namespace Core.Scripts.Runtime.World;

public static class FeedbackExtensions
{
    /// <summary>
    /// Plays an effect whose parent is about to be destroyed; its object stays until the effect ends.
    /// </summary>
    public static void PlayDetached(this Feedback feedback)
    {
        feedback.Entity.SetParent(null);
        feedback.PlayAsync().ContinueOnSameContextWith(feedback.Entity.Destroy);
    }
}
