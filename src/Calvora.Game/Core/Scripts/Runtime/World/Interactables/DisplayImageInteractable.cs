using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>Shows a picture when used, and runs authored actions once it has been put away.</summary>
public sealed class DisplayImageInteractable : AbstractInteractable, ICheckable
{
    [Authored] private ImagePopup _imagePopup = null!;
    [Authored] private Sprite _sprite = null!;

    /// <summary>What the picture is, said under it.</summary>
    [Authored] private LocalizedString? _caption;
    [Authored] private ActionList? _callback;

    /// <summary>
    /// The pictures that hang with this one, itself included, in the order in which they hang. The popup opens on this
    /// one, and steps to the others; their captions are said under them.
    /// </summary>
    [Authored] private List<Picture> _set = [];

    public void Check(Findings findings)
    {
        if (_set.Count > 0 && FirstInSet < 0) findings.Add(this, "its picture is not one of its set");
    }

    private int FirstInSet => _set.FindIndex(picture => picture.Sprite == _sprite);

    public override void HandleInteraction(Player caller)
    {
        _imagePopup.Closed += OnPopupClosed;
        if (_set.Count > 0) _imagePopup.Open(_set, Math.Max(FirstInSet, 0));
        else _imagePopup.Open(_sprite, _caption);
    }

    private void OnPopupClosed(object? sender, EventArgs e)
    {
        _imagePopup.Closed -= OnPopupClosed;
        _callback?.Invoke();
    }
}
