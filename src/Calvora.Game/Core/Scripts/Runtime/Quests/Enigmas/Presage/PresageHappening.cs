using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.Presage;

/// <summary>The bringer of the omen appears one unit to the player's left, and speaks without turning.</summary>
public sealed class PresageHappening() : AbstractVisitorHappening(side: -1, Character.LookAtTarget.None);
