namespace Core.Scripts.Lib;

/// <summary>
/// A running tween. Its first value comes one frame in and its last is exactly the end; it dies with its scene.
/// </summary>
public sealed class AnimationUtilGo : Component
{
    private Action<float>? _onUpdate;
    private Action? _onComplete;
    private Func<float, float>? _curve;
    private float _time;
    private float _start;
    private float _end;
    private float _duration;
    private bool _isUnscaledTime;

    public void Init(float duration, float start, float end, Func<float, float> curve) =>
        (_duration, _start, _end, _curve) = (duration, start, end, curve);

    public AnimationUtilGo OnUpdate(Action<float> callback)
    {
        _onUpdate = callback;
        return this;
    }

    public AnimationUtilGo OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    public AnimationUtilGo SetUnscaledTime()
    {
        _isUnscaledTime = true;
        return this;
    }

    /// <summary>Ends the tween where it is: no callback is made after this.</summary>
    public void Stop()
    {
        _curve = null;
        Entity.Destroy();
    }

    protected override void OnUpdate()
    {
        if (_curve is null) return;
        _time += _isUnscaledTime ? App.Clock.UnscaledDelta : App.Clock.Delta;
        if (_time < _duration)
        {
            _onUpdate?.Invoke(_start + (_end - _start) * Math.Clamp(_curve(_time / _duration), 0, 1));
            return;
        }

        Stop();
        _onUpdate?.Invoke(_end);
        _onComplete?.Invoke();
    }
}
