namespace Calvora.Engine.Animation.Rigs;

/// <param name="Parent">An earlier bone, or -1.</param>
/// <param name="Target">For a thigh, the earlier bone on which its foot is put; otherwise -1.</param>
/// <param name="IsUpright">It follows its parent without turning with it, like a cup in a hand.</param>
internal sealed record Bone(string Name, int Parent, BoneShape Rest, int Target, bool IsUpright);
