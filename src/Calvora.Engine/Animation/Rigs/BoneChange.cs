namespace Calvora.Engine.Animation.Rigs;

/// <summary>Some of a <see cref="BoneShape"/> as it is authored, in pixels.</summary>
internal sealed class BoneChange
{
    [Authored] private Vector2? _at;
    [Authored] private float? _rotation;
    [Authored] private float? _scale;
    [Authored] private Vector2? _size;

    public BoneShape Apply(BoneShape shape, float pixelsPerUnit) => new(
        _at / pixelsPerUnit ?? shape.At, _rotation ?? shape.Rotation, _scale ?? shape.Scale, _size ?? shape.Size);
}
