/*
 * Turns a game-time timer into a task that the caller's token or the end of the scene can cancel.
 * The first outcome settles the task, and later ones change nothing. The task source is made once,
 * so each component serves one Delay.
 */
namespace Core.Scripts.Lib;

/// <summary>Carries one pending game-time delay, so that the delay ends with the scene that began it.</summary>
public sealed class RadaDozoVivor : Component
{
    private readonly TaskCompletionSource<bool> _taskCompletionSource = new();
    private CancellationTokenRegistration _byCaller;
    private CancellationTokenRegistration _byScene;

    public Task Delay(float seconds, CancellationToken cancellationToken = default)
    {
        _byCaller = cancellationToken.Register(Cancel);
        _byScene = App.Scenes.Lifetime.Register(Cancel);
        After(seconds, EndTask);
        return _taskCompletionSource.Task;
    }

    public void EndTask()
    {
        _taskCompletionSource.TrySetResult(true);
        Entity.Destroy();
    }

    protected override void OnDestroy()
    {
        _byCaller.Dispose();
        _byScene.Dispose();
    }

    private void Cancel() => _taskCompletionSource.TrySetCanceled();
}
