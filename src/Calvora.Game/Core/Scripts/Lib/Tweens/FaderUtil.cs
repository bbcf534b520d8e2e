/*
 * Moves a canvas group's alpha toward 0 or 1 by a share of the remaining distance in each update,
 * and completes a task once it is close. FadeIn and FadeOut both go through Begin, which ends an
 * earlier runner on the same group.
 */
namespace Core.Scripts.Lib;

/// <summary>Runs one fade of a canvas group, then destroys its own object.</summary>
public sealed class FaderUtil : Component
{
    private const float CloseEnough = 0.01f;

    private readonly TaskCompletionSource<bool> _tcs = new();
    private CanvasGroup? _canvasGroup;
    private float _target;
    private float _speed;

    public Task FadeIn(CanvasGroup canvasGroup, float speed) => Begin(canvasGroup, 1, speed);

    public Task FadeOut(CanvasGroup canvasGroup, float speed) => Begin(canvasGroup, 0, speed);

    protected override void OnUpdate()
    {
        if (_canvasGroup is not { } group) return;
        // The clamp prevents overshooting: a speed of 10 over 0.2 seconds gives 2, held at 1,
        // which lands on the target.
        group.Alpha += (_target - group.Alpha) * Math.Clamp(App.Clock.Delta * _speed, 0, 1);
        if (group.IsDestroyed || Math.Abs(_target - group.Alpha) <= CloseEnough) End();
    }

    private Task Begin(CanvasGroup canvasGroup, float target, float speed)
    {
        // Two opposite fades would pull against each other for ever.
        var earlier = App.Scenes.FindAll<FaderUtil>().FirstOrDefault(other => other._canvasGroup == canvasGroup);
        (_canvasGroup, _target, _speed) = (canvasGroup, target, speed);
        // Ended only once this runner holds the group, because completing the earlier task may at
        // once run code that begins another fade, which must find this one.
        earlier?.End();
        return _tcs.Task;
    }

    private void End()
    {
        _canvasGroup = null;
        Entity.Destroy();
        _tcs.TrySetResult(true);
    }
}
