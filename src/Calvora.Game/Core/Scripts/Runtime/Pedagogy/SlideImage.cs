namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>A picture of a slide, which some languages may replace.</summary>
public sealed class SlideImage : Illustration
{
    [Authored] public List<ImageOverride> Overrides { get; private set; } = [];

    public Illustration Image => Overrides.Find(entry => entry.Applies)?.Image ?? this;
}
