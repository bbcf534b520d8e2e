namespace Calvora.Engine.Animation.Rigs;

/// <summary>What a skin comes to once its parts are laid over one another, with the colours given since.</summary>
internal sealed class Outfit
{
    private readonly Rig _rig;
    private readonly Attachment?[] _pictures;
    private readonly Dictionary<string, RigAnimation> _habits = [];

    public Outfit(Rig rig, RigSkin skin)
    {
        _rig = rig;
        _pictures = new Attachment?[rig.PictureCount];
        Shapes = [.. rig.Bones.Select(bone => bone.Rest)];
        Colors = [.. rig.Slots.Select(slot => slot.Color)];
        if (rig.Base is not null) Wear(rig.Base);
        foreach (var part in skin.Parts) Wear(part);
    }

    public BoneShape[] Shapes { get; }

    public Color?[] Colors { get; }

    /// <summary>The size of the whole figure against the rig's own.</summary>
    public float Scale => Shapes[0].Scale;

    public RigAnimation? Habit(string asked) => _habits.GetValueOrDefault(asked);

    /// <summary>A picture that this outfit lacks falls back on the slot's usual one.</summary>
    public Attachment? Picture(int slot, int picture) =>
        picture == RigPose.Hidden ? null : _pictures[picture] ?? _pictures[slot];

    public Color ColorOf(int slot)
    {
        while (Colors[slot] is null && _rig.Slots[slot].Like >= 0) slot = _rig.Slots[slot].Like;
        return Colors[slot] ?? Color.White;
    }

    private void Wear(RigPart part)
    {
        foreach (var included in part.Included) Wear(included);
        foreach (var (picture, attachment) in part.Pictures) _pictures[picture] = attachment;
        foreach (var (slot, color) in part.Colors) Colors[slot] = color;
        foreach (var (bone, change) in part.Bones) Shapes[bone] = change.Apply(Shapes[bone], _rig.PixelsPerUnit);
        foreach (var (asked, played) in part.Habits) _habits[asked] = played;
    }
}
