namespace Calvora.Engine.Interface;

/// <summary>A control that a click turns on or off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    [Authored(Main = true)] private Entity? _mark;

    /// <summary>Raised with the new value whenever it changes, by a click or from code.</summary>
    public event Action<bool>? Changed;

    [Authored]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Changed?.Invoke(value);
        }
    }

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
