using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>Shows a picture when used, and runs authored actions once it has been put away.</summary>
public sealed class DisplayImageInteractable : AbstractInteractable
{
    [Authored] private ImagePopup _imagePopup = null!;
    [Authored] private Sprite _sprite = null!;

    /// <summary>What the picture is, said under it.</summary>
    [Authored] private LocalizedString? _caption;
    [Authored] private ActionList? _callback;

    public override void HandleInteraction(Player caller)
    {
        _imagePopup.Closed += OnPopupClosed;
        _imagePopup.Open(_sprite, _caption);
    }

    private void OnPopupClosed(object? sender, EventArgs e)
    {
        _imagePopup.Closed -= OnPopupClosed;
        _callback?.Invoke();
    }
}
