using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Players;

/// <param name="GateLocal">The gate arrived at; null when travelling to another place.</param>
/// <param name="IsFromTeleporter">The journey was paid for.</param>
public sealed record TeleportEventArgs(GateLocal? GateLocal, bool IsFromTeleporter);
