using Calvora.Tools.Piloting;

namespace Calvora.Tools.Routes;

/// <summary>A game left just as the Mountain was bursting: it bursts again, and the first rescue follows.</summary>
public sealed class BurstingRoute : Route
{
    public override void Start(Pilot pilot) => pilot.StartFrom(
        SavedGame.AfterTheGames("amphitheatre", "bursting", 0.58) with { Near = new Vector2(-15, 2.4f) });

    public override void Play(Pilot pilot)
    {
        pilot.ListenUntil("the flight from the stands", () => pilot.IsAt("omen", "m4"));
        pilot.Expect(pilot.App.Scenes.Name == SouthRescuesRoute.District, "to come out into the ash");
    }
}
