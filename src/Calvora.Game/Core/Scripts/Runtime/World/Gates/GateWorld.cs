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

    public override void SetInRange(bool inRange)
    {
        base.SetInRange(inRange);
        if (inRange && Place is not null) ShowDestination(Place.Name);
        else if (!inRange && !_gateUsed) HideDestination();
    }
}
