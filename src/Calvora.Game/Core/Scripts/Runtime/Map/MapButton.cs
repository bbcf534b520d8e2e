using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Maps;

/// <summary>A tab of the map. While it is not the one in use, its label brightens under the mouse.</summary>
public sealed class MapButton : Button
{
    private const float TransitionDuration = 0.1f;

    [Authored] private Color _activeTextColor = UIConstants.MapButtonActiveTextColor;
    [Authored] private Color _inactiveTextColor = UIConstants.MapButtonInactiveTextColor;
    [Authored] private Color _hoverTextColor = Color.White;
    [Authored] private Entity[] _activeSceneObjects = [];
    [Authored] private Label _text = null!;

    private bool _isActive;

    public float InactiveAlpha => _inactiveTextColor.A;
    public float HoverAlpha => _hoverTextColor.A;

    private bool AnswersHover => !_isActive && !PlatformProperties.HasTouchControls;

    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        foreach (var shown in _activeSceneObjects) shown.SetActive(isActive);
        _text.Color = isActive ? _activeTextColor : _inactiveTextColor;
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        if (!AnswersHover) return;
        App.Audio.Play(GameResources.InterfaceButtonHoverSound, SoundTrack.Interface);
        FadeLabel(InactiveAlpha, HoverAlpha);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (AnswersHover) FadeLabel(HoverAlpha, InactiveAlpha);
    }

    // A click may make this the tab in use while the fade still runs.
    private void FadeLabel(float from, float to) => AnimationUtils.Lerp(TransitionDuration, from, to).OnUpdate(alpha =>
    {
        if (!_isActive) _text.Alpha = alpha;
    });
}
