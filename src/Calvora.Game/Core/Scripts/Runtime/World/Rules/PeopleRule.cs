/*
 * Goes over the scene three times: whatever must stand on a path has one, no target is placed
 * twice, and the routes of crowds and patrols can be walked. Passages, rounds and patrols all come
 * down to a list of points, which CheckWalk judges by the same tests, stopping at the first that
 * fails.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Enigmas.Decumanus;

namespace Core.Scripts.Runtime.World;

/// <summary>Checks that everyone stands on a path that they can walk, and that every target has one point.</summary>
public sealed class PeopleRule : IContentRule
{
    public void CheckScene(Application app, Findings findings)
    {
        foreach (var stand in app.Scenes.FindAll<OnPath>(includeInactive: true).Where(stand => !stand.Free))
        {
            // The cast gives the two component types a common one; what matters is whether either
            // exists. Only players and gates need a path that joins.
            if (stand.Spline is not { } path)
                findings.Add(stand, "there is no path to stand on");
            else if ((stand.Entity.Get<Player>() ?? (object?)stand.Entity.Get<Gate>()) is not null && !path.Joins)
                findings.Add(stand, $"the player cannot stand on '{path.Entity.Name}'");
        }

        // The friend's happening places its targets on both sides, and keeps one.
        var spare = app.Scenes.FindAll<FriendStatuetteHappeningCustomSetup>().SelectMany(setup => setup.RightSide);
        var placed = app.Scenes.FindAll<TargetPoint>().Where(point => point.Id is not null).Except(spare);
        // The first point of each target is kept, so three points with one id give two findings.
        foreach (var twin in placed.GroupBy(point => point.Id).SelectMany(points => points.Skip(1)))
            findings.Add(twin, $"the target '{twin.Id!.Id}' already has a point in this scene");

        foreach (var crowd in app.Scenes.FindAll<CharacterSpawner>(includeInactive: true))
        {
            foreach (var passage in crowd.Passages) CheckWalk(crowd, [passage.From, passage.To], findings);
            foreach (var round in crowd.Rounds) CheckWalk(crowd, round.Points, findings);
        }

        foreach (var patrol in app.Scenes.FindAll<CharacterPatrolBehaviour>(includeInactive: true))
            CheckWalk(patrol, [patrol.Settings.From, patrol.Settings.To], findings);
    }

    private static void CheckWalk(Component walker, TargetPoint?[] points, Findings findings)
    {
        // A missing point yields null, which stays as an entry of its own: paths A, A leave one
        // entry and pass, while A, B or A, null leave two and fail. If all are missing, the lone
        // null is refused by the pattern below.
        var paths = points.Select(point => point?.Spline).Distinct().ToList();
        if (points.Length < 2 || paths is not [{ } path])
            findings.Add(walker, "needs two points or more, all on one path");
        else if (SplineHelper.GetNavigationType(path) == SplineNavigationType.Vertical)
            findings.Add(walker, $"only the player can walk the vertical path '{path.Entity.Name}'");
        else if (Vector2.Dot(ArrowKeys.Along(path, SplineDirection.Forward), path.Last - path.First) <= 0)
            findings.Add(walker, $"would walk '{path.Entity.Name}' backward: a path without settings is inverted");
    }
}
