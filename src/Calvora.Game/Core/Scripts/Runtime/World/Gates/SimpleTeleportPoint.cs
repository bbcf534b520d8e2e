using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>An arrival point that leads nowhere.</summary>
public sealed class SimpleTeleportPoint : AbstractGateWorld
{
    public override void HandleInteraction(Player caller)
    {
    }
}
