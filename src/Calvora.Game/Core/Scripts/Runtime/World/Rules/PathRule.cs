/*
 * Reports faults in how paths are drawn, set up and joined. Settings are checked on every path
 * that has a length, inactive ones included, while ends and forks concern only those that join.
 * These are compared in pairs for near misses, then merged into nodes, and each node is examined
 * from every connection in turn, because a turn that works from one side may fail from another.
 */
using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.World;

/// <summary>Checks that the player's paths are walked the way they look, and that every fork can be taken.</summary>
public sealed class PathRule : IContentRule
{
    private const float NearMiss = 0.4f;

    public void CheckScene(Application app, Findings findings)
    {
        var all = app.Scenes.FindAll<Spline>(includeInactive: true).FindAll(path => path.Length > 0);
        var joined = all.FindAll(path => path.Joins);
        foreach (var path in all) CheckSettings(path, findings);
        foreach (var path in joined) CheckEnds(path, joined, findings);

        var nodes = SplineNode.Join(joined);
        foreach (var node in nodes)
        {
            foreach (var side in node.Connections) CheckFork(side, findings);
            CheckSpacing(node, nodes, findings);
        }
    }

    private static void CheckSettings(Spline path, Findings findings)
    {
        var settings = SplineHelper.GetSplineSettings(path);
        if (path.Joins && settings is not { IsPlayerSpline: true })
            findings.Add(path, "the player can walk onto this path, so it must be a player path");
        if (settings is null) return;

        var way = path.Last - path.First;
        var type = settings.GetNavigationType();
        // The product's sign tells the slope whichever end was drawn first: (3, 2) and (-3, -2)
        // both give 6 and rise to the right, while (3, -2) gives -6 and falls.
        if ((type == SplineNavigationType.RotatedLeft && way.X * way.Y < 0)
            || (type == SplineNavigationType.RotatedRight && way.X * way.Y > 0))
            findings.Add(path, "seen from the left, a slope-up must rise and a slope-down must fall");
        else if (Vector2.Dot(ArrowKeys.Along(path, SplineDirection.Forward), way) <= 0)
            findings.Add(path, "the keys would walk it backward: draw it left to right or bottom to top, or invert it");
    }

    private static void CheckEnds(Spline path, List<Spline> joined, Findings findings)
    {
        foreach (var end in new[] { path.First, path.Last })
        {
            // A gap within the tolerance, or of 0.4 and more, passes; only one in between looks
            // joined without being so.
            if (joined.Find(other => other != path && other.DistanceTo(end) is > SplineNode.Tolerance and < NearMiss)
                is { } missed)
                findings.Add(path,
                    $"ends at {end}, just short of '{missed.Entity.Name}' at {missed.ClosestPoint(end)}");
        }
    }

    private static void CheckFork(SplineConnection side, Findings findings)
    {
        var node = side.Node;
        // The count includes this side itself, so a through path may meet one other and an end
        // two. A fuller node is reported and its keys are not examined.
        if (node.Connections.Length > (side.IsEndPoint ? 3 : 2))
        {
            findings.Add(side.Spline, $"at {node.Position}: a path meets one other along its way, or two at its end");
            return;
        }

        // A key that lands on a wrong branch where it cannot move is heard again there, so one detour is allowed.
        var others = node.Connections.ToArray().Where(other => other != side).ToList();
        // Direct turns pass at once. Otherwise a third connection must be reachable from this side
        // and itself lead on, so with only two connections the turn must be direct.
        foreach (var other in others.Where(other => !Leads(side, other)))
        {
            if (!others.Exists(via => Leads(side, via) && Leads(via, other)))
                findings.Add(side.Spline, $"at {node.Position}: no arrow key leads to '{other.Spline.Entity.Name}'");
        }

        // An end is skipped, having no way onward to protect. On a through path, the key for
        // walking on must choose no branch.
        foreach (var direction in side.IsEndPoint ? [] : Enum.GetValues<SplineDirection>())
        {
            if (ArrowKeys.Choice(side, ArrowKeys.Along(side.Spline, direction)) is { } trap)
                findings.Add(trap.Spline,
                    $"at {node.Position}: catches whoever walks on along '{side.Spline.Entity.Name}'");
        }
    }

    private static bool Leads(SplineConnection from, SplineConnection to) => ArrowKeys.Turning(from, to) is not null;

    private static void CheckSpacing(SplineNode node, List<SplineNode> nodes, Findings findings)
    {
        // Forks must lie two junction ranges apart, or the ranges would overlap. A close pair is
        // reported from each node.
        const float Least = 2 * CharacterMotor.JunctionRange;
        if (nodes.Exists(other => other != node && Vector2.Distance(other.Position, node.Position) < Least))
            findings.Add(node.Connections[0].Spline, $"the fork at {node.Position} is within {Least} of another");
    }
}
