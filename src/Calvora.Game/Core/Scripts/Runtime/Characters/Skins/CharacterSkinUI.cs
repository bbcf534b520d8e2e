namespace Core.Scripts.Runtime.Characters;

/// <summary>The look of a figure in the interface.</summary>
public sealed class CharacterSkinUI : ComposedSkin
{
    [Authored] private RigImage _skeleton = null!;

    protected override Skeleton Skeleton => _skeleton.Skeleton;
}
