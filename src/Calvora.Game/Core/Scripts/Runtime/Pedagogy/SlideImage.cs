namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>A picture of a slide, in the current language.</summary>
public sealed class SlideImage
{
    [Authored(Main = true)] private Illustration _image = null!;

    [Authored] public List<ImageOverride> Overrides { get; private set; } = [];

    public Illustration Image => Overrides.Find(entry => entry.Applies)?.Image ?? _image;
}
