using Calvora.Tools.Piloting;

namespace Calvora.Tools.Routes;

/// <summary>The day of the Mountain: every rescue and the escape, each failed before it is won, then the ending.</summary>
public sealed class EruptionRoute : Route
{
    public override void Start(Pilot pilot) => new SouthRescuesRoute().Start(pilot);

    public override void Play(Pilot pilot)
    {
        new SouthRescuesRoute().Play(pilot);
        new StreetRescuesRoute().Play(pilot);
        new EscapeRoute().Play(pilot);
        new RiverRoute().Play(pilot);
    }
}
