using static Core.Scripts.Runtime.Characters.CharacterSkin;

namespace Core.Scripts.Runtime.Characters;

/// <summary>Dresses a figure in a look: a fixed one, or one drawn from a role.</summary>
public abstract class ComposedSkin : Component, ICheckable
{
    /// <summary>Magenta, so that a role that offers no colour is noticed.</summary>
    public static readonly Color NoColor = new(1, 0, 1, 1);

    public static readonly IReadOnlyList<string> SkinSlots =
    [
        "hand_L", "forearm_L", "arm_L", "face", "neck", "foot_L", "leg_L", "body", "foot_R", "leg_R", "hand_R",
        "forearm_R", "arm_R", "eye_L", "eye_R", "nose", "mouth",
    ];

    public static readonly IReadOnlyList<string> HairSlots = ["hair-ol", "hair-ul", "eyebrow-r", "eyebrow-l"];

    [Authored] private CharacterRole? _role;
    [Authored] private bool _useFixedSkin;
    [Authored] private SkinData _fixedSkinData = new();
    [Authored] private bool _autoGenerate;

    private SkinData _generatedData = new();

    /// <summary>The look last rendered. Changes to it show at the next <see cref="Render"/>.</summary>
    public SkinData CurrentSkinData { get; set; } = new();

    public Rig? SkeletonData => Skeleton?.Rig;

    protected abstract Skeleton? Skeleton { get; }

    public void SetRole(CharacterRole? role) => _role = role;

    public void Generate() => Render(_useFixedSkin
        ? _fixedSkinData
        : _generatedData = (_role ?? throw new InvalidOperationException($"{this} has no role.")).GetSkin());

    /// <summary>A missing part or slot is logged, and the rest of the look is still applied.</summary>
    public void Render(SkinData data)
    {
        CurrentSkinData = data;
        if (Skeleton is not { } skeleton) return;

        var skin = new RigSkin("custom-skin");
        foreach (var path in data.paths) AddSubSkin(skin, path);
        skeleton.SetSkin(skin);
        foreach (var slot in SkinSlots) SetSlotColor(slot, data.skinColor);
        foreach (var slot in HairSlots) SetSlotColor(slot, data.hairColor);
        foreach (var entry in data.slotsColors)
        {
            foreach (var slot in entry.slots) SetSlotColor(slot, entry.color);
        }
    }

    /// <summary>Keeps the last random look for good.</summary>
    public void Set() => (_fixedSkinData, _useFixedSkin) = (_generatedData, true);

    public void Reset_() => (_fixedSkinData, _useFixedSkin) = (new SkinData(), false);

    public void AddSubSkin(RigSkin skin, string path)
    {
        if (SkeletonData?.FindPart(path) is { } part) skin.Add(part);
        else Log.Error($"Skin not found at path {path} for role {_role?.AssetName}!");
    }

    public void SetSlotColor(string slotId, Color color)
    {
        var slot = SlotName(slotId);
        if (Skeleton?.SetSlotColor(slot, color) == false) Log.Error($"Slot {slot} not found!");
    }

    public void Check(Findings findings)
    {
        if (SkeletonData is { } rig) _fixedSkinData.Check(rig, findings);
        if (_autoGenerate && !_useFixedSkin && _role is null) findings.Add(this, "autoGenerate needs a role");
    }

    protected virtual string SlotName(string slotId) => slotId;

    protected override void OnStart()
    {
        if (_autoGenerate || _useFixedSkin) Generate();
    }
}
