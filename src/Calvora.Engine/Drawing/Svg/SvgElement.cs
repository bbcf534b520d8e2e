using SkiaSharp;

namespace Calvora.Engine.Drawing.Svg;

/// <summary>One element of a drawing. Its transform and outline are worked out when first needed, then kept.</summary>
internal sealed class SvgElement(string name, SvgElement? parent, int line, (string Name, string Value)[] attributes)
{
    private SKMatrix? _transform;

    public string Name => name;
    public SvgElement? Parent => parent;
    public int Line => line;
    public (string Name, string Value)[] Attributes => attributes;
    public List<SvgElement> Children { get; } = [];
    public string Text { get; set; } = "";
    public SKPath? Outline { get; set; }

    public SKMatrix Transform => _transform ??= SvgValues.Transform(this["transform"]);

    public string? this[string attribute]
    {
        get
        {
            // From the end, where the declarations of a style attribute are: they outrank plain attributes.
            for (var i = attributes.Length - 1; i >= 0; i--)
            {
                if (attributes[i].Name == attribute) return attributes[i].Value;
            }
            return null;
        }
    }

    public float Number(string attribute, float fallback = 0) =>
        this[attribute] is { } text ? SvgValues.Number(text) : fallback;

    public IEnumerable<SvgElement> SelfAndDescendants() =>
        Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);
}
