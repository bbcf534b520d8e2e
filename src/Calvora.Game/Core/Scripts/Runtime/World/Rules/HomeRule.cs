/*
 * Reports where the house scene no longer fits the fixed coordinates and the gate id held here as
 * constants. It does nothing in other scenes, or where no player is found. The bed is judged only
 * once the path nearest the bedroom has the right name, since its place is measured along that
 * path.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>Checks the two spots of the house that new and converted saved games name by their coordinates.</summary>
public sealed class HomeRule : IContentRule
{
    private const string Home = "domus";
    private const string BedroomPath = "bedroom";
    private const string ArrivalGate = "cot-cot";
    private const float BedPercent = 0.2f;
    private const float BedReach = 1;

    private static readonly Vector2 Bedroom = new(102, 25);
    private static readonly Vector2 Arrival = new(99.879f, 26.143f);

    public void CheckScene(Application app, Findings findings)
    {
        if (app.Scenes.Name != Home || app.Scenes.Find<Player>() is null) return;

        var paths = app.Scenes.FindAll<Spline>();
        var start = SplineHelper.GetClosestSpline(paths, Bedroom, true);
        // With no path at all the comparison gives null, which is not true, so that is reported
        // too. The bed is compared by X alone: if the path's 0.2 point lies at X 101, a bed from X
        // 100 to 102 passes.
        if (start?.Entity.Name.StartsWith(BedroomPath, StringComparison.Ordinal) != true)
            findings.Add($"the player path nearest to {Bedroom} must be the one called '{BedroomPath}…'");
        else if (app.Scenes.Find("bed") is not { } bed
            || MathF.Abs(bed.WorldPosition.X - start.Evaluate(BedPercent).X) > BedReach)
            findings.Add(start,
                $"an object called 'bed' must stand by {start.Evaluate(BedPercent)}, where a game begins");

        if (!paths.Exists(path => path.Joins && path.DistanceTo(Arrival) <= SplineNode.Tolerance))
            findings.Add($"a player path must pass {Arrival}");
        if (!app.Scenes.FindAll<AbstractGateWorld>().Exists(gate => gate.Id == ArrivalGate))
            findings.Add($"the house needs the arrival gate '{ArrivalGate}'");
    }
}
