using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;

namespace Calvora.Tests.Game.Eruption;

/// <summary>The closing card after the river.</summary>
public sealed class EndingTests
{
    // Space goes on from the card as Return does, once it has been up for a moment; a press the moment it shows is a
    // stray one and leaves it up.
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void AKeyGoesOnFromTheEndCardOnceItIsUp(Key key)
    {
        using var pilot = new Pilot(new PilotOptions());
        new RiverRoute().Start(pilot);
        RiverRoute.ReachTheEndCard(pilot);

        pilot.Press(key);
        pilot.Wait(0.3f);
        Assert.NotEqual(SceneNames.Menu, pilot.App.Scenes.Name);

        pilot.Wait(1);
        pilot.Press(key);
        pilot.WaitForScene(SceneNames.Menu, 3);
        Assert.True(pilot.Game.IsCompleted);
    }
}
