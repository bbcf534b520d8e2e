namespace Core.Scripts.Runtime.UI;

/// <summary>Shows one picture large, with the HUD out of the way, and what it is under it.</summary>
public sealed class ImagePopup : AbstractHUDPopup
{
    [Authored] private Image _image = null!;

    /// <summary>Names the picture; hidden for a picture that comes without a name.</summary>
    [Authored] private Label? _caption;

    public void Open(Sprite sprite, LocalizedString? caption = null)
    {
        _image.Sprite = sprite;
        if (_caption is not null)
        {
            _caption.Entity.SetActive(caption is not null);
            if (caption is not null) _caption.Text = caption.Value;
        }

        OpenWithoutHUD();
    }
}
