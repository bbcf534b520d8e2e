namespace Core.Scripts.Runtime.UI;

/// <summary>One of the actions offered by the item box. A press chooses it without performing it.</summary>
public sealed class HUDItemDescriptionAction : Component, IPressHandler
{
    [Authored] private Label _text = null!;
    [Authored] private Image _background = null!;
    [Authored] private Sprite _backgroundHighlight = null!;
    [Authored] private Color _textHighlight;
    [Authored] private Entity _checkmark = null!;

    private Sprite? _backgroundDefault;
    private Color _textDefault;

    public event EventHandler<SelectedEventArgs>? Selected;

    public HUDItemDescription.ActionOption Action { get; private set; }

    public void SetAction(HUDItemDescription.ActionOption action)
    {
        Action = action;
        _text.Key = action.Name;
    }

    public void SetHighlight(bool highlighted)
    {
        _text.Color = highlighted ? _textHighlight : _textDefault;
        _background.Sprite = highlighted ? _backgroundHighlight : _backgroundDefault;
        _checkmark.SetActive(highlighted);
    }

    public void OnPointerDown(PointerEvent pointer) => Selected?.Invoke(this, new SelectedEventArgs(Action));

    protected override void OnCreate() => (_backgroundDefault, _textDefault) = (_background.Sprite, _text.Color);

    public sealed record SelectedEventArgs(HUDItemDescription.ActionOption Action);
}
