/*
 * Takes the pilot through gates, inside a scene and from one scene to another. TravelTo asks
 * TownGates which neighbouring scene comes next, lets Wayfinder price the gates leading there, and
 * hands the cheapest to GoThrough, again and again until the goal is loaded. PassLocalGate also
 * serves Walk, whose planned way may cross local gates.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Calvora.Tools.Piloting;

// Going through gates.
public sealed partial class Pilot
{
    private const int MostScenes = 12;

    private TownGates Town => field ??= new TownGates(Options.Game);

    /// <summary>Goes through a gate of either kind, and returns once the player stands on the other side.</summary>
    public void GoThrough(Gate gate)
    {
        Note($"go through {gate.Entity}");
        if (gate is GateLocal door)
        {
            PassLocalGate(door, () => false);
            return;
        }

        var traveller = Player;
        Operate(gate, () => false);
        Expect(traveller.IsTeleporting, $"{gate.Entity} to lead somewhere");
        // Arrival shows as a different Player object, so the one that entered the gate has to be
        // remembered beforehand.
        WaitUntil("the next place", () => Player.InScene is { } arrived && arrived != traveller);
        Wait(ScanTime);
    }

    /// <summary>Walks from gate to gate until that scene is loaded.</summary>
    public void TravelTo(string scene)
    {
        for (int crossed = 0; App.Scenes.Name != scene; crossed++)
        {
            if (crossed == MostScenes) throw Failure($"Lost on the way to '{scene}'.");

            WaitForControl();
            var gates = App.Scenes.FindAll<GateWorld>().FindAll(gate => gate.CanInteract);
            string? next = Town.FirstStep(App.Scenes.Name, gates.Select(gate => gate.Place!.Scene), scene);
            // The lookup above may have opened and disposed an Application of its own, so this one
            // is made current again before its scene is used.
            App.MakeCurrent();

            var ways = new Wayfinder(Player);
            // A gate that cannot be walked to costs float.MaxValue, so it is picked only if no
            // gate to that scene can be reached.
            GoThrough(gates
                .Where(gate => gate.Place!.Scene == next)
                .MinBy(gate => ways.Toward(new Spot(gate.Spline, gate.Position))?.Cost ?? float.MaxValue)
                ?? throw Failure($"No open gate leads towards '{scene}'."));
        }
    }

    private void PassLocalGate(GateLocal gate, Func<bool> until)
    {
        Operate(gate, until);
        // Passes at once if the walk was called off before the gate was used.
        WaitUntil($"the way through {gate.Entity}", () => Player.InScene is not { IsTeleporting: true });
        Wait(ScanTime);
    }
}
