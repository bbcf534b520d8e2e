/*
 * Defines the effects offered to Murmillo alone, of which one depends on the opponent's type.
 */
using static Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre.GladiatorType;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

public sealed class MurmilloBadAgainstRetiariusEffect()
    : GladiatorEffect("-5 en force contre les Retiarius.", Murmillo)
{
    /// <summary>
    /// Against a Secutor, for one, this is false and ApplyEffect never reaches Change, so the stats
    /// stay as they are.
    /// </summary>
    protected override bool WorksAgainst(GladiatorType opponent) => opponent == Retiarius;

    protected override void Change(Gladiator fighter) => fighter.Add(defense: -5);
}

public sealed class MurmilloGoodDefenseEffect() : GladiatorEffect("+5 en défense", Murmillo)
{
    protected override void Change(Gladiator fighter) => fighter.Add(defense: 5);
}

public sealed class MurmillioBadAgilityEffect() : GladiatorEffect("-3 en agilité", Murmillo)
{
    protected override void Change(Gladiator fighter) => fighter.Add(agility: -3);
}
