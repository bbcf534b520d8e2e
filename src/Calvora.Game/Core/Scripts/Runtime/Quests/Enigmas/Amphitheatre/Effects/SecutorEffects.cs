/*
 * Defines the effects offered to Secutor alone, of which one depends on the opponent's type.
 */
using static Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre.GladiatorType;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

public sealed class SecutorGoodAgainstRetiariusEffect()
    : GladiatorEffect("+5 en défense contre les Retiarius.", Secutor)
{
    /// <summary>
    /// A Retiarius opposite brings 5 defence; with a Murmillo opposite, ApplyEffect stops here and
    /// nothing is added.
    /// </summary>
    protected override bool WorksAgainst(GladiatorType opponent) => opponent == Retiarius;

    protected override void Change(Gladiator fighter) => fighter.Add(defense: 5);
}

public sealed class SecutorGoodAgilityEffect() : GladiatorEffect("+5 en agilité", Secutor)
{
    protected override void Change(Gladiator fighter) => fighter.Add(agility: 5);
}

public sealed class SecutorGoodDefenseEffect() : GladiatorEffect("+5 en défense", Secutor)
{
    protected override void Change(Gladiator fighter) => fighter.Add(defense: 5);
}
