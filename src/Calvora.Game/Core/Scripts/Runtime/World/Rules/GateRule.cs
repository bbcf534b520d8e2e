/*
 * Checks links between scenes in two passes. CheckScene records the gate ids and outgoing links of
 * each scene that has a player. CheckContent must come after it has seen the scenes, since a link
 * may point to one recorded later.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>Checks that every gate and teleporter leads to an arrival point that exists.</summary>
public sealed class GateRule : IContentRule
{
    private readonly Dictionary<string, HashSet<string>> _arrivals = [];
    private readonly HashSet<string> _teleporters = [];
    private readonly List<(Component From, string Scene, string GateId)> _links = [];

    public void CheckScene(Application app, Findings findings)
    {
        if (app.Scenes.Find<Player>() is null) return;

        var ids = _arrivals[app.Scenes.Name] = [];
        foreach (var gate in app.Scenes.FindAll<AbstractGateWorld>(includeInactive: true))
        {
            if (!ids.Add(gate.Id)) findings.Add(gate, $"the gate id '{gate.Id}' is used twice in this scene");

            if (gate is GateWorld { Place: null }) findings.Add(gate, "leads to no place");
            else if (gate is GateWorld exit) _links.Add((gate, exit.Place!.Scene, exit.TargetGateId));
            if (gate is not Teleporter teleporter) continue;

            // This set spans the scenes, unlike ids, so a teleporter's id must be unique among
            // them all, while plain gates in two scenes may share one.
            if (!_teleporters.Add(gate.Id)) findings.Add(gate, $"another place's teleporter is called '{gate.Id}'");
            foreach (var point in teleporter.Points) _links.Add((gate, point.Place.Scene, point.TargetGateId));
        }
    }

    public void CheckContent(Application app, Findings findings)
    {
        foreach (var (from, scene, gateId) in _links)
        {
            // A target scene that was not recorded, such as one without a player, is passed over
            // here.
            if (_arrivals.TryGetValue(scene, out var ids) && !ids.Contains(gateId))
                findings.Add(from, $"'{scene}' has no gate '{gateId}', only: {string.Join(", ", ids)}");
        }
    }
}
