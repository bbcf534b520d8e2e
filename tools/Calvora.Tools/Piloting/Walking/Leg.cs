using Calvora.Engine.Paths;
using Core.Scripts.Runtime.World;

namespace Calvora.Tools.Piloting;

/// <summary>A walk along one path, and what to do at its end: turn at a node, go through a gate, or nothing.</summary>
internal sealed record Leg(Spot End, SplineConnection? From = null, SplineConnection? To = null, GateLocal? Gate = null)
{
    public Spot Next => Gate is not null ? new(Gate.Target.Spline, Gate.Target.Position)
        : To is not null ? new(To.Spline, To.Percent)
        : End;
}
