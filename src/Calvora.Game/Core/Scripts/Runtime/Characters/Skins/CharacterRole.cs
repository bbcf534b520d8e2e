using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Characters;

/// <summary>The looks that one kind of townsperson can have, or the one look of a named person.</summary>
public sealed class CharacterRole : DataAsset, ICheckable
{
    private const string TownspersonRig = "person";

    [Authored] private bool _isFixedSkin;
    [Authored] private CharacterSkin.SkinData _fixedSkinData = new();
    [Authored] private CharacterSkinGroup[] _skins = [];
    [Authored] private Color[] _skinColors = [];
    [Authored] private Color[] _hairColors = [];
    [Authored] private CharacterSlotColor[] _slotColors = [];

    /// <summary>Worn by the hero's stand-in while the hero is this very person.</summary>
    [Authored] private CharacterRole? _standIn;

    [Authored] public string Name { get; private set; } = "";

    /// <summary>Its choices come before this role's own.</summary>
    [Authored] public CharacterRole? Parent { get; private set; }

    public List<CharacterSkinGroup> Skins => Inherit(Parent?.Skins, _skins).FindAll(group => group.Paths.Length > 0);

    public List<Color> SkinColors => Inherit(Parent?.SkinColors, _skinColors);

    public List<Color> HairColors => Inherit(Parent?.HairColors, _hairColors);

    public List<CharacterSlotColor> SlotsColors => Inherit(Parent?.SlotsColors, _slotColors);

    /// <summary>A look of the caller's own: changing it does not change the role.</summary>
    public CharacterSkin.SkinData GetSkin() =>
        _isFixedSkin ? StandIn(Player.PlayerCharacter) ?? _fixedSkinData.Copy() : Drawn();

    private CharacterSkin.SkinData Drawn() => new()
    {
        paths = [.. Skins.Select(group => group.Random()).Where(path => path != "")],
        skinColor = Draw(SkinColors),
        hairColor = Draw(HairColors),
        slotsColors =
        [
            .. SlotsColors.Select(entry => new CharacterSkin.SkinDataSlotsColor
            {
                slots = entry.Slots,
                color = entry.GetRandomColor() ?? CharacterSkin.NoColor,
            }),
        ],
    };

    /// <summary>
    /// The hero's body is the hero's alone. A person of the story who has it is played by the hero's stand-in,
    /// wearing this look instead; null when this role is nobody's body but its own.
    /// </summary>
    private CharacterSkin.SkinData? StandIn(PlayerCharacter hero) =>
        _standIn is not null && hero.GetStandIn() is not null
        && _fixedSkinData.paths.FirstOrDefault() == hero.GetSkinName()
            ? _standIn.GetSkin()
            : null;

    public void Check(Findings findings)
    {
        var rig = App.Assets.Load<Rig>(TownspersonRig);
        _fixedSkinData.Check(rig, findings);
        foreach (var path in _skins.SelectMany(group => group.Paths)) rig.CheckPart(path, findings);
        foreach (var slot in _slotColors.SelectMany(entry => entry.Slots))
            rig.CheckSlot(CharacterSkin.WorldSlotName(slot), findings);
    }

    private List<T> Inherit<T>(List<T>? inherited, T[] own) => [.. inherited ?? [], .. _isFixedSkin ? [] : own];

    private static Color Draw(List<Color> colors) => colors.Count == 0 ? CharacterSkin.NoColor : colors.GetRandomItem();
}
