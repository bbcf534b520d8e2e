namespace Core.Scripts.Runtime.UI;

/// <summary>Offers to skip a cutscene or a vision, but only once it has run for a moment.</summary>
public sealed class HUDSkipButton : Component, IAwakeAlways
{
    private const float AnimationDuration = 1;
    private const float DelayBeforeShowing = 2;

    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private Button _button = null!;

    private AnimationUtilGo? _fade;

    public event EventHandler? Clicked;

    public void AwakeAlways() => Hide();

    public void Show()
    {
        Hide();
        After(DelayBeforeShowing, Appear);
    }

    /// <summary>Also calls off a pending <see cref="Show"/>, or the button would outlast what it skips.</summary>
    public void Hide()
    {
        CancelCalls(Appear);
        _fade?.Stop();
        _fade = null;
        Entity.SetActive(false);
    }

    protected override void OnCreate() => _button.Clicked += () => Clicked?.Invoke(this, EventArgs.Empty);

    private void Appear()
    {
        _canvasGroup.Alpha = 0;
        Entity.SetActive(true);
        _fade = AnimationUtils.Lerp(AnimationDuration, 0, 1, LerpType.EaseIn)
            .OnUpdate(alpha => _canvasGroup.Alpha = alpha);
    }
}
