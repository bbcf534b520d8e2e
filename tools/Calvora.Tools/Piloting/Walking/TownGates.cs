using Core.Scripts.Runtime.World;

namespace Calvora.Tools.Piloting;

/// <summary>Which scenes each scene's gates lead to, read from the content in an application of its own.</summary>
internal sealed class TownGates(ApplicationOptions game)
{
    private readonly Dictionary<string, string[]> _exits = [];

    /// <summary>
    /// Among the scenes next door, the one on the shortest way to a goal that does not come back here.
    /// </summary>
    public string? FirstStep(string here, IEnumerable<string> nextDoor, string goal)
    {
        var open = new Queue<(string Scene, string First)>(nextDoor.Select(scene => (scene, scene)));
        HashSet<string> seen = [here];
        while (open.Count > 0)
        {
            if (open.FirstOrDefault(step => step.Scene == goal).First is { } found) return found;

            var (scene, first) = open.Dequeue();
            if (!seen.Add(scene)) continue;
            foreach (string next in ExitsOf(scene)) open.Enqueue((next, first));
        }

        return null;
    }

    private string[] ExitsOf(string scene)
    {
        if (_exits.TryGetValue(scene, out var known)) return known;

        using var reader = new Application(game);
        if (!reader.Scenes.Exists(scene)) return [];
        reader.Scenes.Inspect(scene);
        return _exits[scene] = [.. reader.Scenes.FindAll<GateWorld>(includeInactive: true).Select(g => g.Place!.Scene)];
    }
}
