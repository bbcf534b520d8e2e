namespace Calvora.Engine.Interface;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler
{
    [Authored(Main = true)] private ActionList? _onClick;

    public event Action? Clicked;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (IsInteractable) Click();
    }

    /// <summary>Does what a click does, even when the button is not interactable.</summary>
    public void Click()
    {
        PlayClick();
        _onClick?.Invoke();
        Clicked?.Invoke();
    }
}
