namespace Calvora.Engine.Interface;

/// <summary>A control that a click turns on or off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    [Authored(Main = true)] private Entity? _mark;

    [Authored] public bool IsOn { get; set; }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!IsInteractable) return;
        PlayClick();
        IsOn = !IsOn;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        _mark?.SetActive(IsOn);
    }
}
