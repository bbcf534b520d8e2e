using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>A door to another gate of the same scene.</summary>
public sealed class GateLocal : Gate
{
    /// <summary>The zone whose name the banner shows while the gate is in range.</summary>
    [Authored] private Zone? _targetZone;

    [Authored(Main = true)] public GateLocal Target { get; private set; } = null!;

    public override void HandleInteraction(Player caller) => caller.Teleport(Target);

    protected override string? Destination => _targetZone?.Name;
}
