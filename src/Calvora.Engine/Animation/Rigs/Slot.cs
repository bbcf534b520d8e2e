namespace Calvora.Engine.Animation.Rigs;

/// <summary>A place on a bone for one picture at a time.</summary>
/// <param name="Like">The slot whose colour it takes while it has none of its own, or -1.</param>
/// <param name="IsDraped">Its picture is cloth that follows the legs.</param>
internal sealed record Slot(string Name, int Bone, Color? Color, int Like, bool IsDraped);
