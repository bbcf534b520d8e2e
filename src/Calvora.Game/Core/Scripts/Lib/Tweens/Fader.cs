namespace Core.Scripts.Lib;

/// <summary>
/// An overlay that clears (fades in) to show what is behind it, or turns opaque (fades out) to hide it.
/// </summary>
public class Fader : Component, IAwakeAlways
{
    [Authored] private UIFaderTarget _type = UIFaderTarget.Image;
    [Authored] private Color _color = new(0, 0, 0, 1);
    [Authored] private LerpType _fadeInInterpolation = LerpType.EaseInOut;
    [Authored] private LerpType _fadeOutInterpolation = LerpType.EaseInOut;

    /// <summary>
    /// Seconds. The authored value is the default; afterwards this is the length of the current fade.
    /// </summary>
    [Authored] private float _time = 1;

    [Authored] private UIFaderState _defaultState;

    private float _defaultTime;
    private Image? _image;
    private CanvasGroup? _canvasGroup;
    private float _startAlpha;
    private float _targetAlpha;
    private float _elapsed;
    private bool _isFading;
    private Action? _callback;
    private TaskCompletionSource<bool>? _tcs;

    public enum UIFaderTarget
    {
        CanvasGroup,
        Image,
    }

    public enum UIFaderState
    {
        FadeIn,
        FadeOut,
    }

    /// <summary>The current fade. It is cancelled when another begins or the fader is destroyed.</summary>
    public Task Task => _tcs?.Task ?? Task.CompletedTask;

    public float CurrentAlpha => _image?.Alpha ?? _canvasGroup?.Alpha ?? 0;

    public void AwakeAlways() => Entity.SetActive(true);

    public void Initialize()
    {
        _defaultTime = _time;
        if (_type == UIFaderTarget.CanvasGroup)
        {
            _canvasGroup = Entity.Get<CanvasGroup>() ?? Entity.Add<CanvasGroup>();
        }
        else
        {
            _image = App.Scenes.Create("Fader image", Entity).Add<Image>();
            _image.Color = _color;
        }

        if (_defaultState == UIFaderState.FadeOut)
        {
            FadeOut();
            return;
        }

        UpdateAlpha(1);
        FadeIn();
    }

    /// <param name="callback">Runs when the fade ends, unless another replaces it first.</param>
    /// <param name="timeOverride">Seconds; zero for the authored time.</param>
    public void FadeIn(Action? callback = null, float timeOverride = 0) => Begin(0, callback, timeOverride);

    /// <inheritdoc cref="FadeIn"/>
    public void FadeOut(Action? callback = null, float timeOverride = 0) => Begin(1, callback, timeOverride);

    public Task FadeInAsync(float timeOverride = 0)
    {
        FadeIn(null, timeOverride);
        return Task;
    }

    public Task FadeOutAsync(float timeOverride = 0)
    {
        FadeOut(null, timeOverride);
        return Task;
    }

    public void UpdateAlpha(float alpha)
    {
        if (_type == UIFaderTarget.Image) ApplyImageAlpha(alpha);
        else ApplyCanvasAlpha(alpha);
    }

    public void ApplyImageAlpha(float alpha) => _image?.Alpha = alpha;

    public void ApplyCanvasAlpha(float alpha) => _canvasGroup?.Alpha = alpha;

    protected override void OnCreate() => Initialize();

    protected override void OnUpdate()
    {
        if (!_isFading) return;
        _elapsed += App.Clock.Delta;
        var progress = _elapsed < _time ? _elapsed / _time : 1;
        var curve = AnimationUtils.GetCurve(_startAlpha > _targetAlpha ? _fadeInInterpolation : _fadeOutInterpolation);
        UpdateAlpha(float.Lerp(_startAlpha, _targetAlpha, curve(progress)));
        if (_elapsed < _time) return;

        // Whoever awaits the task may start the next fade at once, which replaces the callback.
        var callback = _callback;
        _isFading = false;
        _tcs?.TrySetResult(true);
        callback?.Invoke();
    }

    protected override void OnDestroy() => _tcs?.TrySetCanceled();

    private void Begin(float targetAlpha, Action? callback, float timeOverride)
    {
        var interrupted = _tcs;
        _tcs = new TaskCompletionSource<bool>();
        _time = timeOverride > 0 ? timeOverride : _defaultTime;
        (_startAlpha, _targetAlpha, _elapsed, _callback, _isFading) = (CurrentAlpha, targetAlpha, 0, callback, true);

        var blocks = targetAlpha > 0;
        _image?.CatchesPointer = blocks;
        _canvasGroup?.Interactable = blocks;
        _canvasGroup?.CatchesPointer = blocks;
        interrupted?.TrySetCanceled();
    }
}
