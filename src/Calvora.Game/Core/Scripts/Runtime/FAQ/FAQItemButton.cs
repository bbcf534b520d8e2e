/*
 * Shows one question's title and raises an event when clicked, leaving it to the listener to mark
 * which question is being read. SetItem must come first, since Refresh reads the item.
 */
namespace Core.Scripts.Runtime.FAQ;

/// <summary>A question in the help window's list. The one being read shows its button's disabled look.</summary>
public sealed class FAQItemButton : Component, IClickHandler
{
    [Authored] private Button _button = null!;
    [Authored] private Label _buttonText = null!;
    [Authored] private Color _selectedTextColor;
    [Authored] private Color _unselectedTextColor;

    public event EventHandler? Selected;

    public FAQItem Item { get; private set; } = null!;

    public void SetItem(FAQItem item)
    {
        Item = item;
        Refresh();
    }

    /// <summary>
    /// Reads the title's value anew at each call, keeping the item and the selected look.
    /// </summary>
    public void Refresh() => _buttonText.Text = Item.Title.Value;

    /// <summary>
    /// Stays so until SetInactive is called; other buttons are not touched.
    /// </summary>
    public void SetActive() => (_button.Interactable, _buttonText.Color) = (false, _selectedTextColor);

    public void SetInactive() => (_button.Interactable, _buttonText.Color) = (true, _unselectedTextColor);

    public void OnClick(PointerEvent pointer) => Selected?.Invoke(this, EventArgs.Empty);
}
