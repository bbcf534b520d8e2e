namespace Calvora.Engine.Animation.Rigs;

/// <summary>Something a rig can wear: pictures for slots, colours, proportions, or a way of moving.</summary>
public sealed class RigPart
{
    internal RigPart(string name) => Name = name;

    public string Name { get; }

    /// <summary>Worn first, in order.</summary>
    internal List<RigPart> Included { get; } = [];

    /// <summary>A null attachment takes away what an earlier part put there.</summary>
    internal List<(int Picture, Attachment? Attachment)> Pictures { get; } = [];

    internal List<(int Slot, Color Color)> Colors { get; } = [];

    internal List<(int Bone, BoneChange Change)> Bones { get; } = [];

    /// <summary>The animation to play in place of the one asked for.</summary>
    internal List<(string Asked, RigAnimation Played)> Habits { get; } = [];
}
