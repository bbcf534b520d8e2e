/*
 * Holds the authored data that gives a fighter his effect, role and skin. A random effect comes
 * from filtering AllEffects by type and drawing from what is left, while a skin comes from the
 * role found for the type in _skinsByType. The effects of the final fight bypass the draw and are
 * read through their own properties. Check reports the types for which the role lookup would
 * throw.
 */
using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>What gladiators are drawn from: a look for each type, and the one instance of every effect.</summary>
public sealed class GladiatorsConfiguration : DataAsset, ICheckable
{
    /// <summary>
    /// Should hold an entry for each GladiatorType. If a type stands twice, the earlier entry is
    /// used.
    /// </summary>
    [Authored] private SkinRoleByGladiatorType[] _skinsByType = [];
    /// <summary>
    /// An effect can be drawn only if its field is also listed in AllEffects, so a new one needs
    /// both. The fields listed there must be set, because the filter reads AvailableForTypes on
    /// each of them, whatever type is asked for.
    /// </summary>
    [Authored] private RookiEffect _rookiEffect = null!;
    [Authored] private ExperimentedEffect _experimentedEffect = null!;
    [Authored] private RecklessGladiatorEffect _recklessGladiatorEffect = null!;
    [Authored] private WoundedGladiatorEffect _woundedGladiatorEffect = null!;
    [Authored] private DefenseStuffEffect _defenseStuffEffect = null!;
    [Authored] private BrokenShieldEffect _brokenShieldEffect = null!;
    [Authored] private TiredEffect _tiredEffect = null!;
    [Authored] private NoEffect _noEffect = null!;
    [Authored] private AtHomeGladiatorEffect _atHomeGladiatorEffect = null!;
    [Authored] private ForeignerGladiatorEffect _foreignerGladiatorEffect = null!;
    [Authored] private RetiarusGoodAgainstThraexEffect _goodAgainsThraexEffect = null!;
    [Authored] private RetiariusGoodAgilityEffect _goodAgilityEffect = null!;
    [Authored] private RetiarusGoodWeapon _retiarusGoodWeaponEffect = null!;
    [Authored] private ThraexGoodWeaponEffect _thraexGoodWeaponEffect = null!;
    [Authored] private ThraexGoodAgainstMirumilloEffect _goodAgainsMirumilloEffect = null!;
    [Authored] private ThraexBadAgainstRetiariusEffect _thraexBadAgainsRetiariusEffect = null!;
    [Authored] private MurmilloBadAgainstRetiariusEffect _murmilloBadAgainsRetiariusEffect = null!;
    [Authored] private MurmilloGoodDefenseEffect _goodDefenseEffect = null!;
    [Authored] private MurmillioBadAgilityEffect _badAgilityEffect = null!;
    [Authored] private SecutorGoodAgainstRetiariusEffect _secutorGoodAgainstRetiariusEffect = null!;
    [Authored] private SecutorGoodAgilityEffect _secutorGoodAgilityEffect = null!;
    [Authored] private SecutorGoodDefenseEffect _secutorGoodDefenseEffect = null!;
    [Authored] private HoplomachusGoodAttackEffect _hoplomachusGoodAttackEffect = null!;
    [Authored] private HoplomachusGoodAgainstSecutorsEffect _hoplomachusGoodAgainstSecutorsEffect = null!;
    [Authored] private HoplomachusGoodDefenseEffect _hoplomachusGoodDefenseEffect = null!;
    [Authored] private FinalEffectLeft _finalEffectLeft = null!;
    [Authored] private FinalEffectRight _finalEffectRight = null!;

    /// <summary>The effects that can be drawn, which leaves out the final's.</summary>
    public List<IGladiatorEffect> AllEffects =>
    [
        _rookiEffect, _experimentedEffect, _recklessGladiatorEffect, _woundedGladiatorEffect, _defenseStuffEffect,
        _brokenShieldEffect, _tiredEffect, _noEffect, _atHomeGladiatorEffect, _foreignerGladiatorEffect,
        _goodAgainsThraexEffect, _goodAgilityEffect, _retiarusGoodWeaponEffect, _thraexGoodWeaponEffect,
        _goodAgainsMirumilloEffect, _thraexBadAgainsRetiariusEffect, _murmilloBadAgainsRetiariusEffect,
        _goodDefenseEffect, _badAgilityEffect, _secutorGoodAgainstRetiariusEffect, _secutorGoodAgilityEffect,
        _secutorGoodDefenseEffect, _hoplomachusGoodAttackEffect, _hoplomachusGoodAgainstSecutorsEffect,
        _hoplomachusGoodDefenseEffect,
    ];

    /// <summary>
    /// Given straight to the two champions by GladiatorsFight.FinalFight, so AvailableForTypes
    /// plays no part in choosing it.
    /// </summary>
    public IGladiatorEffect FinalEffectLeft => _finalEffectLeft;
    public IGladiatorEffect FinalEffectRight => _finalEffectRight;

    /// <summary>
    /// An effect that names several types is returned for each of them. The list is new on each
    /// call but the effects in it are shared, so an effect must not keep state that belongs to one
    /// fighter.
    /// </summary>
    public List<IGladiatorEffect> GetEffectsForType(GladiatorType type) =>
        AllEffects.FindAll(effect => effect.AvailableForTypes.Contains(type));

    /// <summary>
    /// Needs at least one effect that names the type, since Draw throws on an empty list.
    /// </summary>
    public IGladiatorEffect GetRandomEffect(GladiatorType type) => GladiatorUtils.Draw(GetEffectsForType(type));

    /// <summary>
    /// Goes through the role, so that a fighter's skin and CharacterRole come from the same entry.
    /// </summary>
    public CharacterSkin.SkinData GetSkinForType(GladiatorType fighterType) => GetRoleForType(fighterType).GetSkin();

    /// <summary>
    /// Throws when no entry has the type, which stops both the skin lookup and the making of a
    /// fighter.
    /// </summary>
    public CharacterRole GetRoleForType(GladiatorType fighterType) =>
        _skinsByType.First(entry => entry.Type == fighterType).Role;

    /// <summary>
    /// Adds one finding for each type without an entry, and none when all are covered. An entry
    /// that is there but has no role is not looked for.
    /// </summary>
    public void Check(Findings findings)
    {
        foreach (var type in GladiatorUtils.AllGladiatorTypes.Except(_skinsByType.Select(entry => entry.Type)))
            findings.Add($"skinsByType has no role for {type}.");
    }
}

/// <summary>
/// One row of the table that maps a fighter type to the role he is played by.
/// </summary>
public sealed record SkinRoleByGladiatorType
{
    [Authored] public GladiatorType Type { get; private set; }
    [Authored] public CharacterRole Role { get; private set; } = null!;
}
