using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

/// <summary>An arrival that waits for its scene to load. The target wins over the gate.</summary>
public sealed record TeleportData(string? TargetGate, Target? Target, CharacterController.Direction LookDirection);
