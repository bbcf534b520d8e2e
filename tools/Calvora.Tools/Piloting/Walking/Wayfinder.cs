/*
 * Plans ways for the pilot by a cheapest-first search over path spots. The constructor takes stock
 * of blocking zones, automatic gates and open local gates, then Explore prices each spot where a
 * fork or gate lets the player out. Toward adds the last stretch to a goal and returns only the
 * first leg. The result holds for where the player stood at construction, so callers build a new
 * one after moving.
 */
using Calvora.Engine.Physics;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Calvora.Tools.Piloting;

/// <summary>
/// The shortest ways from where the player stands now, through forks that one arrow key can take and local gates that
/// are open. Blocking zones and automatic gates are avoided wherever there is another way.
/// </summary>
internal sealed class Wayfinder
{
    private const float TurnCost = 1;
    private const float GateCost = 4;
    private const float HindranceCost = 1000;
    private const float ProbeStep = 0.25f;

    private readonly Player _player;
    private readonly List<Collider> _blocks;
    private readonly List<Collider> _traps;
    /// <summary>
    /// First is null only for the player's own spot; Toward then answers with a plain leg straight
    /// to the goal.
    /// </summary>
    private readonly Dictionary<Spot, (float Cost, Leg? First)> _reached = [];

    public Wayfinder(Player player)
    {
        _player = player;
        var colliders = player.App.Scenes.FindAll<Collider>().FindAll(collider => collider.IsLive);
        _blocks = colliders.FindAll(collider => collider.Entity.Layer == Layers.BlockZones);
        _traps = colliders.FindAll(collider =>
            collider.Entity.Get<Gate>() is { AutoInteract: true, CanInteract: true });
        Explore(player.App.Scenes.FindAll<GateLocal>().FindAll(gate => gate.CanInteract));
    }

    /// <summary>The first leg towards a spot, with the cost of the whole way; null when there is no way.</summary>
    public (Leg Leg, float Cost)? Toward(Spot goal)
    {
        (Leg Leg, float Cost)? best = null;
        // A path may have been entered at several spots. If a zone blocks a direct walk of 5, it
        // costs 1005, and a detour of 20 onto the far side wins.
        foreach (var (spot, (cost, first)) in _reached)
        {
            if (spot.Path != goal.Path) continue;
            float total = cost + Walk(spot, goal);
            if (best is null || total < best.Value.Cost) best = (first ?? new Leg(goal), total);
        }

        return best;
    }

    private void Explore(List<GateLocal> gates)
    {
        var open = new PriorityQueue<(Spot, Leg?), float>();
        open.Enqueue((new Spot(_player.Motor.SplinePath!, _player.Motor.Position), null), 0);
        while (open.TryDequeue(out var entry, out float cost))
        {
            var (spot, first) = entry;
            // Costs never shrink along a way, so the first arrival at a spot is its cheapest;
            // dropping later ones also ends loops.
            if (!_reached.TryAdd(spot, (cost, first))) continue;

            foreach (var leg in Exits(spot, gates))
            {
                float change = leg.Gate is null ? TurnCost : GateCost;
                // The first leg is handed on unchanged. A fork 3 away costs 3 + 1 = 4 to pass, a
                // gate at that distance 3 + 4 = 7.
                open.Enqueue((leg.Next, first ?? leg), cost + Walk(spot, leg.End) + change);
            }
        }
    }

    private static IEnumerable<Leg> Exits(Spot spot, List<GateLocal> gates) =>
    [
        .. from mine in spot.Path.Connections.ToArray()
           from other in mine.Node.Connections.ToArray()
           where ArrowKeys.Turning(mine, other) is not null
           select new Leg(spot with { Percent = mine.Percent }, mine, other),
        .. from gate in gates
           where gate.Spline == spot.Path
           select new Leg(spot with { Percent = gate.Position }, Gate: gate),
    ];

    private float Walk(Spot from, Spot to)
    {
        float length = (float)Math.Abs(to.Percent - from.Percent) * from.Path.Length;
        var end = to.Position;
        // Probes lie strictly between the two ends, so a walk of 0.25 or less is not checked, and
        // one of zero length never divides by zero.
        for (float walked = ProbeStep; walked < length; walked += ProbeStep)
        {
            var feet = from.Path.Evaluate(double.Lerp(from.Percent, to.Percent, walked / length));
            // An automatic gate that also reaches the end of the walk is no hindrance, or walking
            // up to that gate would be penalised. The surcharge is added once and leaves the way
            // usable if there is no other.
            if (_blocks.Exists(block => block.Overlaps(feet, new Vector2(ProbeStep, 1)))
                || _traps.Exists(gate => _player.Reaches(gate, feet) && !_player.Reaches(gate, end)))
                return length + HindranceCost;
        }

        return length;
    }
}
