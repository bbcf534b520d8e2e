namespace Core.Scripts.Lib;

/// <summary>Scales the button beside it a little on hover and press, even while the game is paused.</summary>
public class ExtendedUIButton : Component, IHoverHandler, IPressHandler
{
    [Authored] private bool _overrideDefaultScale;
    [Authored] private bool _overrideDefaultDuration;
    [Authored] private float _customScale = 0.99f;
    [Authored] private float _customDuration = 0.05f;
    [Authored] private float _hoverScale = 0.99f;
    [Authored] private float _transitionDuration = 0.05f;

    private Vector2 _defaultScale;
    private AnimationUtilGo? _lastAnimation;

    public Button Button => field ??= Entity.Require<Button>();

    public Entity TargetGraphic => Button.Target?.Entity ?? Entity;

    public float HoverScale => _overrideDefaultScale ? _customScale : _hoverScale;

    public float Duration => _overrideDefaultDuration ? _customDuration : _transitionDuration;

    /// <summary>The present scale as a share of the authored one.</summary>
    public float CurrentScale => _defaultScale.X == 0 ? 1 : Math.Abs(TargetGraphic.Scale.X / _defaultScale.X);

    public virtual void OnPointerEnter(PointerEvent pointer) => OnEnter();

    public virtual void OnPointerExit(PointerEvent pointer) => OnExit();

    public void OnPointerDown(PointerEvent pointer) => ScaleTo(HoverScale * HoverScale, LerpType.EaseIn);

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(1, LerpType.EaseIn);

    protected virtual void OnEnter() => ScaleTo(HoverScale, LerpType.EaseIn);

    protected virtual void OnExit() => ScaleTo(1, LerpType.EaseOut);

    // A button is hit over its whole box without a picture, so none is added here.
    protected override void OnCreate() => _defaultScale = TargetGraphic.Scale;

    protected override void OnDestroy() => _lastAnimation?.Stop();

    private void ScaleTo(float scale, LerpType curve)
    {
        if (!Button.IsInteractable) return;
        var start = CurrentScale;
        _lastAnimation?.Stop();
        _lastAnimation = AnimationUtils.Lerp(Duration, start, scale, curve)
            .SetUnscaledTime()
            .OnUpdate(value => TargetGraphic.Scale = _defaultScale * value);
    }
}
