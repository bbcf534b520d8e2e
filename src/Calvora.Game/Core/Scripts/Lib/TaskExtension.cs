namespace Core.Scripts.Lib;

public static class TaskExtension
{
    /// <summary>Lets the task run unawaited. A fault is logged once; a cancellation is not.</summary>
    public static void FireAndForget(this Task task) => Log.Watch(task);

    /// <summary>Runs the action on the game thread when the task ends, whatever its outcome.</summary>
    public static void ContinueOnSameContextWith(this Task task, Action action) =>
        task.GetAwaiter().OnCompleted(() => Log.Guard(action));
}
