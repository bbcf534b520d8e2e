namespace Core.Scripts.Runtime.World.Data;

/// <summary>The identity of a point on a path; the scenes say where it is.</summary>
public sealed class Target : DataAsset
{
    public enum TargetDirection
    {
        Right,
        Left,
        Player,
    }

    /// <summary>The way a character faces on arriving.</summary>
    [Authored] public TargetDirection Direction { get; private set; }
}
