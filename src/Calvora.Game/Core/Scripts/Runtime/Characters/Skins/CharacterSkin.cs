namespace Core.Scripts.Runtime.Characters;

/// <summary>The look of a figure in the world.</summary>
public sealed class CharacterSkin : ComposedSkin
{
    /// <summary>By default, the first on or under this object.</summary>
    [Authored] private RigView? _skeleton;

    protected override Skeleton? Skeleton =>
        (_skeleton ??= Entity.GetInChildren<RigView>(includeInactive: true))?.Skeleton;

    /// <summary>A slot may be written like a path: "shirt/sleeve_R" is "shirt-sleeve_R".</summary>
    public static string WorldSlotName(string slotId) => slotId.Replace('/', '-');

    protected override string SlotName(string slotId) => WorldSlotName(slotId);

    /// <summary>A look: the parts worn, in order, and their colours.</summary>
    public sealed record SkinData
    {
        [Authored] public Color skinColor { get; set; } = NoColor;
        [Authored] public Color hairColor { get; set; } = NoColor;
        [Authored] public List<string> paths { get; set; } = [];
        [Authored] public List<SkinDataSlotsColor> slotsColors { get; set; } = [];

        /// <summary>The same look with lists of its own.</summary>
        public SkinData Copy() => this with { paths = [.. paths], slotsColors = [.. slotsColors] };

        public void Check(Rig rig, Findings findings)
        {
            foreach (var path in paths) rig.CheckPart(path, findings);
            foreach (var slot in slotsColors.SelectMany(entry => entry.slots))
                rig.CheckSlot(WorldSlotName(slot), findings);
        }
    }

    public sealed record SkinDataSlotsColor
    {
        [Authored] public string[] slots { get; init; } = [];
        [Authored] public Color color { get; init; }
    }
}
