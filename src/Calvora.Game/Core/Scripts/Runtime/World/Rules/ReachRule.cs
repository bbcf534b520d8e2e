/*
 * Tries each joining path against each thing the player can use, by testing the player's reach
 * from points along it. A thing without a collider on the right layer is reported and not measured
 * further. Nothing is checked in a scene without a player, whose own reach is the measure.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// Checks that things and people can be reached from the paths, and that no gate snatches passers-by.
/// </summary>
public sealed class ReachRule : IContentRule
{
    private const float Step = 0.1f;

    public void CheckScene(Application app, Findings findings)
    {
        if (app.Scenes.Find<Player>() is not { } player) return;

        var paths = app.Scenes.FindAll<Spline>(includeInactive: true).FindAll(path => path.Joins && path.Length > 0);
        foreach (var thing in app.Scenes.FindAll<AbstractInteractable>())
        {
            if (thing is not (ItemInteractable or ItemDropZone or Dialogable or GateWorld or GateLocal)) continue;
            if (thing.Entity.Get<Collider>() is not { } collider || thing.Entity.Layer != Layers.Interactables)
            {
                findings.Add(thing, $"needs a collider on the layer '{Layers.Interactables}'");
                continue;
            }

            // Whatever stands on a path may be on its way somewhere else.
            var from = paths.FindAll(path => IsReached(player, collider, path));
            // An automatic gate may be reached from its own path, but from no other.
            if (thing is Gate { AutoInteract: true } gate && from.Find(path => path != gate.Spline) is { } other)
                findings.Add(gate, $"would also fire for someone on '{other.Entity.Name}': move it further along");
            else if (from.Count == 0 && thing.Entity.Get<OnPath>()?.Spline is null)
                findings.Add(thing, "is out of reach from every path");
        }
    }

    /// <summary>
    /// Samples lie 0.1 apart. The division is cut to a whole number, so two are added to take in
    /// both the start and the end: a length of 1.05 gives 12 samples, at 0 to 1.1.
    /// </summary>
    private static bool IsReached(Player player, Collider collider, Spline path) =>
        Enumerable.Range(0, (int)(path.Length / Step) + 2)
            .Any(i => player.Reaches(collider, path.Evaluate(path.Travel(0, i * Step))));
}
