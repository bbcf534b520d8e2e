using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;

namespace Calvora.Tests.Game.World;

public sealed class HouseTests
{
    [Fact]
    public void The_dogs_bowl_is_never_carried_into_the_street()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.NewGame();
        pilot.Settle();
        pilot.Use("kitchen-floor");
        Assert.True(pilot.Player.Stuff.HandSlot.HasItem());

        OpeningRoute.PlayGuardian(pilot);

        Assert.False(pilot.Player.Stuff.HandSlot.HasItem());
    }
}
