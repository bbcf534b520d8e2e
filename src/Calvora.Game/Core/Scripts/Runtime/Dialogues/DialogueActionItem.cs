/*
 * Draws one choice of a dialogue and reports when it is pressed. SetAction fills the button from
 * an option, and the other methods then read that option to decide colours and whether to react.
 * The item does not highlight itself on a press: it raises Selected, and SetHighlight has to be
 * called from outside. A disabled option ignores presses, hovering and highlighting.
 */
namespace Core.Scripts.Runtime.Speech;

/// <summary>The button of one choice. It is selected on the press, not on the release.</summary>
public sealed class DialogueActionItem : Component, IPressHandler, IHoverHandler
{
    private const float HoverLift = 0.1f;
    private const float PictureMargin = 100;

    [Authored] private Label _btnText = null!;
    [Authored] private Image _background = null!;
    [Authored] private Entity _imageContainer = null!;
    [Authored] private Image _imageWithoutText = null!;
    [Authored] private Entity _imageWithTextContainer = null!;
    [Authored] private Image _imageWithText = null!;
    [Authored] private Label _textWithImage = null!;
    [Authored] private Color _textNormalColor = Color.Parse("#3A261C");
    [Authored] private Color _textDisabledColor = Color.Parse("#5E564C");
    [Authored] private Color _textSelectedColor = Color.Parse("#221C1A");
    [Authored] private Color _bgNormalColor = Color.Parse("#F1E7D0");
    [Authored] private Color _bgDisabledColor = Color.Parse("#CFC8BA");
    [Authored] private Color _bgSelectedColor = Color.Parse("#F2C14E");

    /// <summary>Shown while the choice is selected.</summary>
    [Authored] private Entity? _selectedMark;

    private bool _isSelected;

    public event EventHandler<SelectedEventArgs>? Selected;

    public DialoguePopup.ActionOption Action { get; private set; }

    private Color BackgroundColor =>
        Action.IsDisabled ? _bgDisabledColor : _isSelected ? _bgSelectedColor : _bgNormalColor;

    /// <summary>
    /// Call this before the other methods, since they go by the stored option.
    /// </summary>
    public void SetAction(DialoguePopup.ActionOption action)
    {
        Action = action;
        _btnText.Text = action.Text;
        _btnText.Color = Ink(action.TextColor, _textNormalColor);
        _background.Color = BackgroundColor;

        var hasPreText = !string.IsNullOrEmpty(action.ImagePreText);
        // At most one of the two containers shows: the first for a picture alone, the second for a
        // picture with words before it.
        _imageContainer.SetActive(action.Image is not null && !hasPreText);
        _imageWithTextContainer.SetActive(action.Image is not null && hasPreText);
        if (action.Image is null) return;
        // Makes room on the left for the picture; the margin is set, not added, so filling the
        // button again does not widen it.
        _btnText.Padding = _btnText.Padding with { Left = PictureMargin };
        (hasPreText ? _imageWithText : _imageWithoutText).Sprite = action.Image;
        _textWithImage.Text = action.ImagePreText ?? "";
        // With no colour given, the label keeps the one it has.
        _textWithImage.Color = Ink(action.PreTextColor, _textWithImage.Color);
    }

    public void SetHighlight(bool highlighted)
    {
        if (Action.IsDisabled) return;
        _isSelected = highlighted;
        _selectedMark?.SetActive(highlighted);
        _btnText.Color = highlighted ? _textSelectedColor : _textNormalColor;
        _background.Color = BackgroundColor;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!Action.IsDisabled) Selected?.Invoke(this, new SelectedEventArgs(Action));
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (Action.IsDisabled || PlatformProperties.HasTouchControls) return;
        // Lifts from the state's own colour, not the one on screen, so repeated entries do not add
        // up. On the default selected colour, blue goes from about 0.31 to 0.41, while red, at
        // 0.95, stops at 1.
        var (r, g, b, a) = BackgroundColor;
        _background.Color = new Color(Lift(r), Lift(g), Lift(b), a);
    }

    /// <summary>
    /// Works the colour out afresh, so a choice selected during the hover keeps its selected
    /// background.
    /// </summary>
    public void OnPointerExit(PointerEvent pointer) => _background.Color = BackgroundColor;

    private static float Lift(float channel) => MathF.Min(1, channel + HoverLift);

    /// <summary>
    /// Being disabled outranks the option's own colour, and a default colour counts as none given.
    /// </summary>
    private Color Ink(Color wanted, Color usual) =>
        Action.IsDisabled ? _textDisabledColor : wanted == default ? usual : wanted;

    public sealed record SelectedEventArgs(DialoguePopup.ActionOption Action);
}
