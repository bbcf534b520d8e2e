namespace Core.Scripts.Runtime.UI;

/// <summary>Shows one picture large, with the HUD out of the way.</summary>
public sealed class ImagePopup : AbstractHUDPopup
{
    [Authored] private Image _image = null!;

    public void Open(Sprite sprite)
    {
        _image.Sprite = sprite;
        OpenWithoutHUD();
    }
}
