namespace Calvora.Engine.Drawing;

/// <summary>Shifts the picture of its subtree with the camera, for depth. The objects themselves stay put.</summary>
public sealed class Parallax : Component
{
    /// <summary>How fast the layer passes: 0 stays with the camera, 1 is the playing layer, more is nearer.</summary>
    [Authored(Main = true)]
    public float Speed { get; set; } = 0.5f;

    [Authored] public float VerticalSpeed { get; set; } = 1;

    /// <summary>The camera position from which the layer is seen where it was authored.</summary>
    [Authored]
    public Vector2 Origin { get; set; }

    internal Vector2 Shift(Vector2 camera) => (camera - Origin) * new Vector2(1 - Speed, 1 - VerticalSpeed);
}
