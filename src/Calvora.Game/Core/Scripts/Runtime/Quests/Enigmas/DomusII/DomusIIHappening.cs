using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>A messenger from home appears one unit to the player's right, and turns to them.</summary>
public sealed class DomusIIHappening() : AbstractVisitorHappening(side: 1, Character.LookAtTarget.Player);
