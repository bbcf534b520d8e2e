namespace Core.Scripts.Runtime.UI;

/// <summary>Browses pictures.</summary>
public sealed class ImageSlider : Slider<Sprite>
{
    [Authored] private Image _image = null!;

    /// <summary>Browses these from now on, from the one at <paramref name="first"/>, in this order.</summary>
    public void Browse(IEnumerable<Sprite> pictures, int first)
    {
        ElementsSrc = [.. pictures];
        Init(first);
    }

    protected override void OnElementChanged(Sprite element) => _image.Sprite = element;
}
