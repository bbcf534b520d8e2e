/*
 * Holds the effects that do not depend on the opponent: none overrides WorksAgainst, so
 * ApplyEffect always goes on to Change. Each Change adds signed amounts to the fighter's stats,
 * and a stat left out of the call is not asked to change. All but the broken shield are open to
 * every type of gladiator.
 */
using static Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre.GladiatorType;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

public sealed class RookiEffect() : GladiatorEffect("+2 fans -2 expérience.")
{
    protected override void Change(Gladiator fighter) => fighter.Add(experience: -2, fans: 2);
}

public sealed class ExperimentedEffect() : GladiatorEffect("+4 expérience")
{
    protected override void Change(Gladiator fighter) => fighter.Add(experience: 4);
}

public sealed class RecklessGladiatorEffect() : GladiatorEffect("+5 en force et -2 en fans.")
{
    protected override void Change(Gladiator fighter) => fighter.Add(strength: 5, fans: -2);
}

public sealed class WoundedGladiatorEffect() : GladiatorEffect("-3 en force et -2 en agilité.")
{
    protected override void Change(Gladiator fighter) => fighter.Add(strength: -3, agility: -2);
}

public sealed class DefenseStuffEffect() : GladiatorEffect("+5 en défense")
{
    protected override void Change(Gladiator fighter) => fighter.Add(defense: 5);
}

/// <summary>
/// The types after the text limit who can draw it: AvailableForTypes gives these four and leaves
/// out Retiarius, for one.
/// </summary>
public sealed class BrokenShieldEffect()
    : GladiatorEffect("Bouclier cassé : -5 en défense", Thraex, Murmillo, Secutor, Hoplomachus)
{
    protected override void Change(Gladiator fighter) => fighter.Add(defense: -5);
}

public sealed class TiredEffect() : GladiatorEffect("Fatigué : Force -3, Agilité -2")
{
    protected override void Change(Gladiator fighter) => fighter.Add(strength: -3, agility: -2);
}

/// <summary>
/// Without a Change of its own it falls back on the empty one in the base, so the stats stay as
/// they are.
/// </summary>
public sealed class NoEffect() : GladiatorEffect("Aucun effet");

public sealed class AtHomeGladiatorEffect() : GladiatorEffect("+5 fans")
{
    protected override void Change(Gladiator fighter) => fighter.Add(fans: 5);
}

public sealed class ForeignerGladiatorEffect() : GladiatorEffect("-3 fans")
{
    protected override void Change(Gladiator fighter) => fighter.Add(fans: -5);
}
