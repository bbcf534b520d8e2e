namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

public static class GladiatorFightUtils
{
    /// <summary>
    /// Plays a timeline from its start, with its object active for just that long. Cancelling ends the wait, not the
    /// timeline.
    /// </summary>
    public static Task PlayAndWait(this TimelinePlayer controller, CancellationToken token)
    {
        var played = new TaskCompletionSource();
        var registration = token.Register(() => played.TrySetCanceled(token));
        controller.Entity.SetActive(true);
        controller.Stopped += OnStopped;
        controller.Time = 0;
        controller.Play();
        return played.Task;

        void OnStopped()
        {
            controller.Stopped -= OnStopped;
            registration.Dispose();
            controller.Entity.SetActive(false);
            played.TrySetResult();
        }
    }
}
