using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>A way to another place, whose name the banner shows while the gate is in range.</summary>
public sealed class GateWorld : AbstractGateWorld
{
    private bool _gateUsed;

    /// <summary>The arrival point in the other place.</summary>
    [Authored] public string TargetGateId { get; private set; } = null!;

    public override void HandleInteraction(Player caller)
    {
        if (caller.IsTeleporting) return;

        _gateUsed = true;
        caller.Teleport(Place!, TargetGateId);
    }

    protected override string? Destination => Place?.Name;

    protected override bool KeepsNamed => _gateUsed;
}
