/*
 * Gives each side of the final a note that changes no stats.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

public sealed class FinalEffectLeft() : GladiatorEffect("Text pour la final côté gauche");

public sealed class FinalEffectRight() : GladiatorEffect("Text pour la final côté droite");
