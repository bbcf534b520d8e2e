namespace Calvora.Engine.Animation;

/// <summary>
/// Rig animations that an animator plays in place of those its states name, such as a frightened run.
/// </summary>
public sealed class ClipOverrides : DataAsset
{
    [Authored] public Dictionary<string, string> Replace { get; set; } = [];
}
