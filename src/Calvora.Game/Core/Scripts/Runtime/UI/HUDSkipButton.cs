using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>Offers to skip a cutscene or a vision, but only once it has run for a moment.</summary>
public sealed class HUDSkipButton : Component, IAwakeAlways
{
    private const float AnimationDuration = 1;
    private const float DelayBeforeShowing = 2;

    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private Button _button = null!;

    /// <summary>
    /// Seconds for which the button, or the interact key, must be held to skip; 0 skips at a click. What a child
    /// must not miss by one stray press is skipped only on purpose.
    /// </summary>
    [Authored] private float _holdTime;

    /// <summary>Fills from the left while the skip is held, so that the wait shows.</summary>
    [Authored] private Box? _fill;

    private AnimationUtilGo? _fade;
    private float _held;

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

    private PlayerInput Controls => field ??= new PlayerInput(this);

    protected override void OnCreate() => _button.Clicked += () =>
    {
        if (_holdTime <= 0) Clicked?.Invoke(this, EventArgs.Empty);
    };

    protected override void OnEnable()
    {
        if (_holdTime > 0) Controls.Enable();
        ShowHeld(0);
    }

    protected override void OnDisable() => Controls.Disable();

    protected override void OnUpdate()
    {
        if (_holdTime <= 0) return;
        bool isHeld = _button.IsPressed || Controls.Player.Interact.IsPressed;
        ShowHeld(isHeld ? _held + App.Clock.Delta : 0);
        if (_held < _holdTime) return;
        ShowHeld(0);
        Clicked?.Invoke(this, EventArgs.Empty);
    }

    private void ShowHeld(float seconds)
    {
        _held = seconds;
        if (_fill is null || _holdTime <= 0) return;
        _fill.Entity.SetActive(seconds > 0);
        _fill.Entity.Scale = new Vector2(Math.Clamp(seconds / _holdTime, 0, 1), 1);
    }

    private void Appear()
    {
        _canvasGroup.Alpha = 0;
        Entity.SetActive(true);
        _fade = AnimationUtils.Lerp(AnimationDuration, 0, 1, LerpType.EaseIn)
            .OnUpdate(alpha => _canvasGroup.Alpha = alpha);
    }
}
