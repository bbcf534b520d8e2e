using Calvora.Engine.Drawing;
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

    [Fact]
    public void An_empty_spot_is_marked_only_while_something_else_can_be_put_on_it()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.NewGame();
        pilot.Settle();
        bool Marked(string zone) => pilot.Find($"{zone}/spot").Require<SpriteView>().Enabled;
        Assert.True(Marked("kitchen-floor"));
        Assert.False(Marked("dogs-place"));

        pilot.Use("kitchen-floor");
        pilot.Wait(0.1f);
        Assert.False(Marked("kitchen-floor"));
        Assert.True(Marked("dogs-place"));

        pilot.Use("dogs-place");
        pilot.Wait(0.1f);
        Assert.False(Marked("kitchen-floor"));
        Assert.True(Marked("dogs-place"));
    }
}
