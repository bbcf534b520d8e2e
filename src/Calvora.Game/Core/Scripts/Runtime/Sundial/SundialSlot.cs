/*
 * Reports presses on one vision's slot and shows whether it is unlocked and lit, leaving to the
 * sundial what a press means. The first press on an unlocked slot makes the sundial call
 * SetFocus(true); a press while IsFocused is set plays the vision full screen. The preview is
 * prepared at start and runs only from Focus, after a short delay.
 */
using Calvora.Engine.Video;

namespace Core.Scripts.Runtime.Sundials;

/// <summary>One vision's place on the sundial. While focused, it plays a silent preview.</summary>
public sealed class SundialSlot : Component, IHoverHandler, ICheckable
{
    private const string Unlocked = "unlocked";
    private const string Focused = "focused";
    private const float FocusDelay = 0.15f;
    private const float HoverVolume = 0.05f;

    [Authored] private Animator _animator = null!;
    [Authored] private Entity _root = null!;
    [Authored] private VideoPlayer _previewVideoPlayer = null!;
    [Authored] private float _hoverScale = 1.02f;
    [Authored] private float _hoverDuration = 0.15f;

    public event EventHandler<SundialSlotEventArgs>? Clicked;

    [Authored] public Vision Vision { get; private set; } = null!;

    public VisionType VisionType => Vision.VisionType;

    public bool IsFocused { get; private set; }

    public void OnClick() => Clicked?.Invoke(this, new(VisionType));

    public void Unlock() => _animator.SetBool(Unlocked, true);

    public void SetFocus(bool focused)
    {
        // Set at once, though the light and preview follow 0.15 s later, so a quick second press
        // already counts as one on a lit slot.
        IsFocused = focused;
        // Drops a Focus still waiting, so that a slot left within the delay does not light up
        // afterwards.
        CancelCalls(Focus);
        if (focused)
        {
            After(FocusDelay, Focus);
            return;
        }

        _animator.SetBool(Focused, false);
        _previewVideoPlayer.Stop();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (PlatformProperties.HasTouchControls) return;
        Scale(1, _hoverScale);
        App.Audio.Play(GameResources.InterfaceButtonHoverSound, SoundTrack.Interface, HoverVolume, persistent: true);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (!PlatformProperties.HasTouchControls) Scale(_hoverScale, 1);
    }

    public void Check(Findings findings) => _animator.Expect(findings, Unlocked, Focused);

    protected override void OnStart()
    {
        if (!Vision.HasVideo) return;
        _previewVideoPlayer.Address = Vision.VideoPath;
        _previewVideoPlayer.Prepare();
    }

    private void Focus()
    {
        _animator.SetBool(Focused, true);
        if (Vision.HasVideo) _previewVideoPlayer.Play();
    }

    private void Scale(float from, float to) =>
        AnimationUtils.Lerp(_hoverDuration, from, to, LerpType.EaseIn).OnUpdate(scale => _root.Scale = new(scale));
}
