/*
 * Defines the effects offered to Retiarius alone; two of them look at the opponent's type before
 * they change anything.
 */
using static Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre.GladiatorType;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

public sealed class RetiarusGoodAgainstThraexEffect() : GladiatorEffect("+5 en agilité contre les Thraces.", Retiarius)
{
    protected override bool WorksAgainst(GladiatorType opponent) => opponent == Thraex;

    protected override void Change(Gladiator fighter) => fighter.Add(agility: 5);
}

public sealed class RetiariusGoodAgilityEffect() : GladiatorEffect("+5 en agilité", Retiarius)
{
    protected override void Change(Gladiator fighter) => fighter.Add(agility: 5);
}

public sealed class RetiarusGoodWeapon() : GladiatorEffect("+5 en force contre tous sauf les secutors.", Retiarius)
{
    /// <summary>
    /// Shuts out one type rather than choosing one: another Retiarius still lets the 5 strength
    /// through, a Secutor does not.
    /// </summary>
    protected override bool WorksAgainst(GladiatorType opponent) => opponent != Secutor;

    protected override void Change(Gladiator fighter) => fighter.Add(strength: 5);
}
