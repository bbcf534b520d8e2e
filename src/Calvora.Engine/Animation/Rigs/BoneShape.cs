namespace Calvora.Engine.Animation.Rigs;

/// <summary>A bone at rest.</summary>
/// <param name="At">Its joint in its parent's space, in units.</param>
/// <param name="Scale">Scales the bone and everything that hangs from it.</param>
/// <param name="Size">Stretches the bone's own pictures; its children move, but keep their shape.</param>
internal readonly record struct BoneShape(Vector2 At, float Rotation, float Scale, Vector2 Size)
{
    public static readonly BoneShape Plain = new(Vector2.Zero, 0, 1, Vector2.One);
}
