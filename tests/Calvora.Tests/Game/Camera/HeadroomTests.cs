using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Speech;

namespace Calvora.Tests.Game.Cameras;

public sealed class HeadroomTests
{
    /// <summary>
    /// Walking under the forum's gallery, the smith up there is never drawn with his head under the buttons along the
    /// top, and the hero's feet stay on screen; away from it, the framing is its own again.
    /// </summary>
    [Fact]
    public void SomeoneOnAGalleryStandsClearOfTheTopButtonsAndTheHeroStaysInView()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.StartFrom(SavedGame.AfterTheOmen("forum", new Vector2(50, 0)));
        var smith = pilot.Find("smith/figure").Require<RigView>();
        var headroom = pilot.Player.Entity.GetInChildren<HeadroomUnderTheButtons>()!;
        var lifted = false;

        for (var x = 56f; x <= 66; x += 2)
        {
            pilot.WalkTo(new Vector2(x, 0));
            pilot.Wait(2);
            var camera = pilot.App.Camera;
            // His face, below the box's top, which reaches over the hammer raised in his hand.
            var bounds = smith.WorldBounds;
            var head = camera.ToInterface(new Vector2(bounds.Right, bounds.Bottom + bounds.Height * 0.75f));
            var feet = camera.ToInterface(pilot.Player.Entity.WorldPosition);
            var left = camera.ToInterface(smith.WorldBounds.Min).X;
            foreach (var button in BubbleClearance.Areas.Where(area => area.Bottom > Stage.Frame.Height / 2))
                if (button.Left < head.X && button.Right > left)
                    Assert.True(head.Y < button.Bottom, $"the smith's head at {head.Y} under a button from {button.Bottom}, hero at {x}");
            Assert.True(feet.Y > 0, $"the hero's feet off screen at {x}");
            lifted |= headroom.Lift > 0;
        }

        Assert.True(lifted);
        pilot.WalkTo(new Vector2(30, 0));
        pilot.Wait(2);
        Assert.Equal(0, headroom.Lift);
    }
}
