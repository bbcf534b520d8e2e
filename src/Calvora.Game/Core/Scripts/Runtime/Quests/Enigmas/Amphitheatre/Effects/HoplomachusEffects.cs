/*
 * Defines the effects offered to Hoplomachus alone, two of which trade one stat for another
 * whoever the opponent is.
 */
using static Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre.GladiatorType;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

public sealed class HoplomachusGoodAttackEffect() : GladiatorEffect("+7 en force et -2 en défense.", Hoplomachus)
{
    protected override void Change(Gladiator fighter) => fighter.Add(strength: 7, defense: -2);
}

public sealed class HoplomachusGoodAgainstSecutorsEffect()
    : GladiatorEffect("+5 en agilité contre les Secutors.", Hoplomachus)
{
    /// <summary>
    /// Against a Secutor the fighter gains 5 agility; against a Thraex this is false, and
    /// ApplyEffect leaves him as he was.
    /// </summary>
    protected override bool WorksAgainst(GladiatorType opponent) => opponent == Secutor;

    protected override void Change(Gladiator fighter) => fighter.Add(agility: 5);
}

public sealed class HoplomachusGoodDefenseEffect() : GladiatorEffect("+7 en défense et -2 en agilité", Hoplomachus)
{
    protected override void Change(Gladiator fighter) => fighter.Add(defense: 7, agility: -2);
}
