using Calvora.Engine.Audio;
using Calvora.Engine.Drawing;

namespace Calvora.Engine.Interface;

/// <summary>How a control shows one of its states: with another sprite, a tint, or both.</summary>
public sealed class Look
{
    [Authored(Main = true)] public Sprite? Sprite { get; set; }
    [Authored] public Color Tint { get; set; } = Color.White;
}

/// <summary>Something the player operates with the pointer, and that looks hovered, pressed or disabled.</summary>
public abstract class Control : Component, IHoverHandler, IPressHandler
{
    [Authored] private Graphic? _target;
    [Authored] private Look _hover = new() { Tint = new Color(1, 0.94f, 0.84f, 1) };
    [Authored] private Look _pressed = new() { Tint = new Color(0.82f, 0.76f, 0.7f, 1) };
    [Authored] private Look _disabled = new() { Tint = new Color(0.8f, 0.8f, 0.8f, 0.55f) };
    [Authored] private Sound? _clickSound;

    private bool _isHovered;
    private bool _isPressed;

    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>Whether the control answers the pointer: it and every canvas group above it must allow that.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var entity = Entity; entity is not null; entity = entity.Parent)
            {
                if (entity.Get<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
            }

            return Interactable;
        }
    }

    /// <summary>The graphic that takes the looks: the authored one, else the first on the object or under it.</summary>
    public Graphic? Target => _target ??= Entity.GetInChildren<Graphic>(true);

    /// <summary>Whether the pointer came down on it and has not come up yet.</summary>
    public bool IsPressed => _isPressed;

    public virtual void OnPointerEnter(PointerEvent pointer) => _isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => _isHovered = false;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => _isPressed = true;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => _isPressed = false;

    protected void PlayClick() => App.Audio.Play(_clickSound, SoundTrack.Interface);

    protected override void OnLateUpdate()
    {
        var look = !Interactable ? _disabled : !_isHovered || !IsInteractable ? null : _isPressed ? _pressed : _hover;
        Target?.Look = look;
    }

    protected override void OnDisable()
    {
        _isHovered = _isPressed = false;
        _target?.Look = null;
    }
}
