/*
 * Applies an effect in two steps: WorksAgainst judges the opponent's type, then Change alters the
 * fighter. Unless overridden, they accept every opponent and change nothing.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <param name="types">Those who can draw it; with none given, anyone.</param>
public abstract class GladiatorEffect(string metaText, params GladiatorType[] types) : IGladiatorEffect
{
    [Authored(Main = true)] public LocalizedString LocalizedText { get; set; } = null!;

    public string MetaText => metaText;

    /// <summary>
    /// With types given, each read builds a new list.
    /// </summary>
    public List<GladiatorType> AvailableForTypes => types.Length > 0 ? [.. types] : GladiatorUtils.AllGladiatorTypes;

    public void ApplyEffect(Gladiator fighter, Gladiator opponent)
    {
        if (WorksAgainst(opponent.Type)) Change(fighter);
    }

    protected virtual bool WorksAgainst(GladiatorType opponent) => true;

    protected virtual void Change(Gladiator fighter)
    {
    }
}
