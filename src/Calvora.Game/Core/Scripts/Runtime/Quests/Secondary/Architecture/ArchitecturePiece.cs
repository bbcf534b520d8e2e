/*
 * Lowers one temple piece on every update until the player catches it or it falls out of view.
 * Setup supplies the sprite, speed and container height; OnUpdate moves the box and raises
 * OffScreen, leaving removal to the subscriber. Starting a drag ends the fall for good, and ending
 * it destroys the piece through CleanDestroy. Without touch controls, hovering brightens and
 * enlarges a piece that is still falling.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Architecture;

/// <summary>A falling part of the temple. Once caught it is used up, wherever it is dropped.</summary>
public sealed class ArchitecturePiece : Draggable, IHoverHandler
{
    private const float OffScreenY = -1000;
    private const float DefaultAlpha = 0.9f;
    private const float HoverAlpha = 1;
    private const float DefaultScale = 0.8f;
    private const float HoverScale = 0.83f;
    private const float HoverDuration = 0.15f;
    private const float HoverVolume = 0.03f;

    [Authored] private Image _image = null!;
    [Authored] private float _alphaOnDrag = 0.25f;
    [Authored] private Feedback? _pieceDestroyedFeedback;
    private float _speed;
    private float _containerHeight;
    private bool _stopped;

    public event EventHandler? OffScreen;

    public Sprite Sprite => _image.Sprite!;

    private static bool IsMobile => PlatformProperties.HasTouchControls;

    /// <param name="speed">In pixels per update.</param>
    public void Setup(Sprite sprite, float speed, float containerHeight)
    {
        (_image.Sprite, _speed, _containerHeight) = (sprite, speed, containerHeight);
        Box.Size = sprite.Size;
        // Touch screens skip the hover effects, so there the piece is fully opaque from the start.
        SetAlpha(IsMobile ? HoverAlpha : DefaultAlpha);
    }

    /// <summary>
    /// With no feedback the entity goes at once. Otherwise it outlives this call until the effect
    /// completes, and its image stops catching the pointer so that it can't be picked up meanwhile.
    /// </summary>
    public void CleanDestroy()
    {
        if (_pieceDestroyedFeedback is null)
        {
            Entity.Destroy();
            return;
        }

        _image.CatchesPointer = false;
        _pieceDestroyedFeedback.Completed += Entity.Destroy;
        _pieceDestroyedFeedback.Play();
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        SetAlpha(_alphaOnDrag);
        // Nothing clears this flag, so the piece neither falls nor reacts to hovering again, and
        // the drag alpha isn't overwritten.
        _stopped = true;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        SetAlpha(1);
        CleanDestroy();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (IsMobile || _stopped) return;
        SetAlpha(HoverAlpha);
        Resize(DefaultScale, HoverScale, LerpType.EaseIn);
        App.Audio.Play(GameResources.InterfaceButtonHoverSound, SoundTrack.Interface, HoverVolume);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (IsMobile || _stopped) return;
        SetAlpha(DefaultAlpha);
        Resize(HoverScale, DefaultScale, LerpType.EaseOut);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_stopped) return;
        Box.Offset -= new Vector2(0, _speed);
        // For a container 800 high the limit is -1000 - 800 = -1800. The event repeats on each
        // update below it until the entity is destroyed.
        if (Box.Offset.Y < OffScreenY - _containerHeight) OffScreen?.Invoke(this, EventArgs.Empty);
    }

    private void SetAlpha(float alpha) => _image.Color = Color.White.WithAlpha(alpha);

    private void Resize(float from, float to, LerpType curve) =>
        AnimationUtils.Lerp(HoverDuration, from, to, curve).OnUpdate(scale => _image.Entity.Scale = new Vector2(scale));
}
