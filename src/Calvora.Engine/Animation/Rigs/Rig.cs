namespace Calvora.Engine.Animation.Rigs;

/// <summary>
/// The bones and slots of a kind of figure. Its parts and animations are gathered from every file of
/// <c>rig-sheets/&lt;id&gt;/</c>.
/// </summary>
[ContentFolder("rigs")]
public sealed class Rig : DataAsset
{
    [Authored(Key = "bones")] private Node _boneList = null!;
    [Authored(Key = "slots")] private Node _slotList = null!;
    [Authored] private Node? _cloth;
    [Authored] private Node? _base;
    [Authored] private Node? _ambient;
    [Authored(Key = "bounds")] private Rect _pixelBounds;

    private readonly Dictionary<(int Slot, string Name), int> _pictures = [];
    private IReadOnlyDictionary<string, RigPart> _parts = new Dictionary<string, RigPart>();
    private IReadOnlyDictionary<string, RigAnimation> _animations = new Dictionary<string, RigAnimation>();

    /// <summary>The scale of every length written in the rig and its sheets.</summary>
    [Authored] public float PixelsPerUnit { get; private set; } = 400;

    /// <summary>Holds a figure of the rig's own size in any pose, in units.</summary>
    public Rect Bounds => Rect.Between(_pixelBounds.Min / PixelsPerUnit, _pixelBounds.Max / PixelsPerUnit);

    public IEnumerable<string> PartNames => _parts.Keys;

    public IEnumerable<string> AnimationNames => _animations.Keys;

    internal List<Bone> Bones { get; } = [];

    internal List<Slot> Slots { get; } = [];

    /// <summary>Worn under every skin.</summary>
    internal RigPart? Base { get; private set; }

    /// <summary>Loops under every track.</summary>
    internal RigAnimation? Ambient { get; private set; }

    /// <summary>The thighs that draped slots follow, and how far above them cloth hangs from, in units.</summary>
    internal (int Near, int Far, float Waist) Cloth { get; private set; }

    /// <summary>Each slot's usual picture has the slot's number; named pictures come after those.</summary>
    internal int PictureCount => Slots.Count + _pictures.Count;

    public RigPart? FindPart(string name) => _parts.GetValueOrDefault(name);

    public RigAnimation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    /// <summary>Each of these adds a finding unless the rig has the thing named.</summary>
    public void CheckPart(string name, Findings findings)
    {
        if (FindPart(name) is null) findings.Add(NoPart(name));
    }

    /// <inheritdoc cref="CheckPart"/>
    public void CheckAnimation(string name, Findings findings)
    {
        if (FindAnimation(name) is null) findings.Add(NoAnimation(name));
    }

    /// <inheritdoc cref="CheckPart"/>
    public void CheckSlot(string name, Findings findings)
    {
        if (FindSlot(name) < 0) findings.Add(Lacks("slot", name, SlotNames));
    }

    internal string NoPart(string name) => Lacks("part", name, PartNames);

    internal string NoAnimation(string name) => Lacks("animation", name, AnimationNames);

    internal int FindSlot(string name)
    {
        var slot = Slots.Count - 1;
        while (slot >= 0 && Slots[slot].Name != name) slot--;
        return slot;
    }

    internal int FindBone(string name)
    {
        var bone = Bones.Count - 1;
        while (bone >= 0 && Bones[bone].Name != name) bone--;
        return bone;
    }

    /// <param name="source">Where the name is written, if in content.</param>
    internal int RequireSlot(string name, Node? source = null) =>
        FindSlot(name) is >= 0 and var slot ? slot : throw (source ?? Source!).Unknown("slot", name, SlotNames);

    /// <inheritdoc cref="RequireSlot"/>
    internal int RequireBone(string name, Node? source = null) => FindBone(name) is >= 0 and var bone
        ? bone
        : throw (source ?? Source!).Unknown("bone", name, Bones.Select(known => known.Name));

    internal int DeclarePicture(int slot, string name) =>
        _pictures.TryGetValue((slot, name), out var picture) ? picture : _pictures[(slot, name)] = PictureCount;

    internal int RequirePicture(int slot, string name, Node source) => name switch
    {
        "default" => slot,
        "none" => RigPose.Hidden,
        _ when _pictures.TryGetValue((slot, name), out var picture) => picture,
        _ => throw source.Unknown(
            $"picture of {Slots[slot].Name}",
            name,
            _pictures.Keys.Where(key => key.Slot == slot).Select(key => key.Name)),
    };

    /// <summary>A name, or both sides of one written with a star: "arm_*" is "arm_R" and "arm_L".</summary>
    internal static string[] Sides(string name) =>
        name.Contains('*') ? [name.Replace('*', 'R'), name.Replace('*', 'L')] : [name];

    protected override void OnLoaded()
    {
        var reader = new ContentReader(App);
        foreach (var bone in _boneList.AsSequence()) Bones.Add(ReadBone(bone.AsMapping(), reader));
        ReadSlots([.. _slotList.AsSequence().Select(slot => slot.AsMapping())], reader);
        if (_cloth?.AsMapping() is { } cloth)
        {
            cloth.AllowOnly("legs", "waist");
            if (cloth.Require("legs") is not (Sequence and [var near, var far])) throw cloth.Error("expected two legs");
            Cloth = (BoneAt(near), BoneAt(far), reader.Read<float>(cloth.Require("waist")) / PixelsPerUnit);
        }

        var sheets = new RigSheets(this, reader);
        (_parts, _animations) = (sheets.Parts, sheets.Animations);
        Base = _base is null ? null : FindPart(_base.AsText()) ?? throw _base.Error(NoPart(_base.AsText()));
        Ambient = _ambient is null
            ? null
            : FindAnimation(_ambient.AsText()) ?? throw _ambient.Error(NoAnimation(_ambient.AsText()));
    }

    private IEnumerable<string> SlotNames => Slots.Select(slot => slot.Name);

    private string Lacks(string kind, string name, IEnumerable<string> valid) =>
        $"the rig '{Id}' has no {kind} '{name}'{Spelling.Hint(name, valid)}";

    private int BoneAt(Node? node) => node is null ? -1 : RequireBone(node.AsText(), node);

    private Bone ReadBone(Mapping fields, ContentReader reader) => new(
        fields.Require("name").AsText(),
        BoneAt(fields["parent"]),
        reader.Read<BoneChange>(fields.Without("name", "parent", "reaches", "upright"))
            .Apply(BoneShape.Plain, PixelsPerUnit),
        BoneAt(fields["reaches"]),
        fields["upright"] is { } upright && reader.Read<bool>(upright));

    private void ReadSlots(List<Mapping> slots, ContentReader reader)
    {
        foreach (var fields in slots)
        {
            fields.AllowOnly("name", "bone", "color", "like", "draped");
            Slots.Add(new Slot(
                fields.Require("name").AsText(),
                BoneAt(fields["bone"] ?? fields["name"]),
                fields["color"] is { } color ? reader.Read<Color>(color) : null,
                Like: -1,
                fields["draped"] is { } draped && reader.Read<bool>(draped)));
        }

        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i]["like"] is { } like) Slots[i] = Slots[i] with { Like = RequireSlot(like.AsText(), like) };
        }
    }
}
