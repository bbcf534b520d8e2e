namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>A teaching picture: a set of world objects, the part that is shown, and words that point into it.</summary>
public class Illustration
{
    /// <summary>The extent of a whole set, from its origin.</summary>
    public static readonly Vector2 SetSize = new(9, 6);

    [Authored] public Template Set { get; private set; } = null!;
    [Authored] public Vector2 Center { get; private set; } = SetSize / 2;
    [Authored] public float Zoom { get; private set; } = 1;
    [Authored] public List<Callout> Callouts { get; private set; } = [];

    public Rect View => Rect.Around(Center, SetSize / Zoom);

    /// <summary>A label laid over the picture. Its points are in the set's units.</summary>
    public sealed class Callout
    {
        [Authored] public TextKey Key { get; private set; } = null!;
        [Authored] public Vector2 At { get; private set; }

        /// <summary>What a line from the label points at, if anything.</summary>
        [Authored] public Vector2? To { get; private set; }
    }
}
