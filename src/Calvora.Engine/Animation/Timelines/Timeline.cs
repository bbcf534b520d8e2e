namespace Calvora.Engine.Animation;

/// <summary>A script kept in a file of its own, so that several players can share it.</summary>
[ContentFolder("timelines")]
public sealed class Timeline : DataAsset
{
    [Authored] public Script Script { get; private set; } = null!;
}
