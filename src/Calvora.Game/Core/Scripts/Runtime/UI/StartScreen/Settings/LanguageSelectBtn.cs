/*
 * Shows one language as selected or not and reports a press without changing its own look.
 * LanguagesView matches IsoCode against the language setting and calls SetIsSelected on each
 * button, so that a single one is marked.
 */
namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>One language of the list.</summary>
public sealed class LanguageSelectBtn : Component
{
    [Authored] private Sprite _selectedSprite = null!;
    [Authored] private Sprite _unselectedSprite = null!;
    [Authored] private Image _background = null!;
    [Authored] private Label _text = null!;
    [Authored] private Color _selectedTextColor;
    [Authored] private Color _unselectedTextColor;

    public event EventHandler? Clicked;

    [Authored] public string IsoCode { get; private set; } = null!;

    public void Click() => Clicked?.Invoke(this, EventArgs.Empty);

    public void SetIsSelected(bool isSelected)
    {
        _background.Sprite = isSelected ? _selectedSprite : _unselectedSprite;
        _text.Color = isSelected ? _selectedTextColor : _unselectedTextColor;
    }
}
