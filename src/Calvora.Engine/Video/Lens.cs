using Calvora.Engine.Cameras;

namespace Calvora.Engine.Video;

/// <summary>The camera of a film. It sits on the object that holds the film's set.</summary>
internal sealed class Lens : Component
{
    public Vector2 Center { get; set; }

    /// <summary>The height of the picture, in units.</summary>
    public float Size { get; set; } = Camera.DefaultSize;

    public Vector2 Shake { get; set; }

    public bool IsMuted { get; set; }

    public Rect View(float aspect) => Rect.Around(Center + Shake, new(Size * aspect, Size));
}
