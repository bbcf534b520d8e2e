using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// What the player is looking at in the world, as rectangles of the interface's pixels: the hero, and whatever is meant
/// to be seen (<see cref="InPlainSight"/>) that is now drawn, a person by their figure alone, and every marker, which
/// says where to go. A notice of the HUD keeps off them.
/// </summary>
public static class InSightNow
{
    /// <returns>Each area with the object it shows: the hero's, or that of the thing in sight.</returns>
    public static List<(Rect Area, Entity Of)> Areas(Application app)
    {
        List<(Rect, Entity)> areas = [];
        if (Player.InScene is { } hero) areas.Add((OnScreen(app, hero.Bounds), hero.Entity));
        foreach (var sight in InPlainSight.All)
        {
            if (!sight.Entity.IsActive) continue;
            if (sight.Entity.GetInChildren<RigView>() is { } figure)
            {
                if (figure.IsLive) areas.Add((OnScreen(app, figure.WorldBounds), sight.Entity));
                continue;
            }
            foreach (var part in sight.Parts)
                if (part.IsLive) areas.Add((OnScreen(app, part.WorldBounds), sight.Entity));
        }
        foreach (var marker in MarkerFade.All)
            if (marker.OnScreen is { } mark && !IsStaged()) areas.Add((mark, marker.Entity));
        return areas;
    }

    private static bool IsStaged() => CutscenePlayer.IsAnyPlaying || HUDMain.IsLetterBoxed;

    private static Rect OnScreen(Application app, Rect world) =>
        Rect.Between(app.Camera.ToInterface(world.Min), app.Camera.ToInterface(world.Max));
}
