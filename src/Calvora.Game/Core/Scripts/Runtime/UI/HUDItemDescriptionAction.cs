namespace Core.Scripts.Runtime.UI;

/// <summary>One of the actions offered by the item box. A press chooses it without performing it.</summary>
public sealed class HUDItemDescriptionAction : Component, IPressHandler
{
    [Authored] private Label _text = null!;
    [Authored] private Image _background = null!;
    [Authored] private Sprite _backgroundHighlight = null!;
    [Authored] private Color _textHighlight;
    [Authored] private Entity _checkmark = null!;
    [Authored] private Entity _tickBox = null!;

    private (Sprite? Background, Color Text)? _default;

    public event EventHandler<SelectedEventArgs>? Selected;

    public HUDItemDescription.ActionOption Action { get; private set; }

    public void SetAction(HUDItemDescription.ActionOption action)
    {
        Action = action;
        _text.Key = action.Name;
    }

    public void SetHighlight(bool highlighted)
    {
        // Taken here, since a button is first highlighted before its part of the box is switched on.
        _default ??= (_background.Sprite, _text.Color);
        (_background.Sprite, _text.Color) = highlighted ? (_backgroundHighlight, _textHighlight) : _default.Value;
        _checkmark.SetActive(highlighted);
    }

    /// <summary>
    /// A lone action is no choice, and the confirm button already names it: the button keeps its place, and whatever
    /// hangs under it, but draws nothing of its own.
    /// </summary>
    public void ShowAlone()
    {
        _background.Enabled = _text.Enabled = false;
        _tickBox.SetActive(false);
    }

    public void OnPointerDown(PointerEvent pointer) => Selected?.Invoke(this, new SelectedEventArgs(Action));

    public sealed record SelectedEventArgs(HUDItemDescription.ActionOption Action);
}
