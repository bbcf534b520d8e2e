/*
 * Defines the effects offered to Thraex alone: one works in every fight, the other two only
 * against a single type.
 */
using static Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre.GladiatorType;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

public sealed class ThraexGoodWeaponEffect() : GladiatorEffect("+5 de force", Thraex)
{
    protected override void Change(Gladiator fighter) => fighter.Add(strength: 5);
}

public sealed class ThraexGoodAgainstMirumilloEffect()
    : GladiatorEffect("+5 en défense contre les Mirumillos.", Thraex)
{
    /// <summary>
    /// Any opponent but a Murmillo makes this false, and Change is not called.
    /// </summary>
    protected override bool WorksAgainst(GladiatorType opponent) => opponent == Murmillo;

    protected override void Change(Gladiator fighter) => fighter.Add(agility: 5, strength: 2);
}

public sealed class ThraexBadAgainstRetiariusEffect() : GladiatorEffect("-5 en défense contre les Retiarius.", Thraex)
{
    /// <summary>
    /// The loss of 5 defence falls only in a fight with a Retiarius.
    /// </summary>
    protected override bool WorksAgainst(GladiatorType opponent) => opponent == Retiarius;

    protected override void Change(Gladiator fighter) => fighter.Add(defense: -5);
}
