namespace Core.Scripts.Runtime.UI;

/// <summary>Browses pictures.</summary>
public sealed class ImageSlider : Slider<Sprite>
{
    [Authored] private Image _image = null!;

    protected override void OnElementChanged(Sprite element) => _image.Sprite = element;
}
