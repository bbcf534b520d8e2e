using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Calvora.Engine.Platform;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tests.Game.UI;

/// <summary>The prompt in the corner and the world's marks never show one on the other.</summary>
public sealed class ReachPromptTests
{
    // From the forum's gallery, the mosaics' sign on the square below stands in the lower right corner, under the
    // button that a touch screen always shows.
    [Fact]
    public void AMedallionUnderThePromptGivesWay()
    {
        using var pilot = new Pilot(new PilotOptions { Game = TestApp.Options with { Platform = Host.Phone } });
        pilot.StartFrom(SavedGame.AfterTheOmen("forum", new Vector2(68.3f, 3.8f)));
        pilot.Settle();
        pilot.Wait(1);

        var medallion = pilot.Find("lesson-mosaics").AllInChildren<SpriteView>(includeInactive: true)
            .Single(view => view.Entity.Name == "disc");
        var bounds = medallion.WorldBounds;
        var mark = Rect.Between(pilot.App.Camera.ToInterface(new Vector2(bounds.Left, bounds.Bottom)),
            pilot.App.Camera.ToInterface(new Vector2(bounds.Right, bounds.Top)));
        var prompt = pilot.Find("interaction-button/on-touch");
        Assert.True(Box.Of(prompt).ScreenRect.Overlaps(mark), "the medallion lies under the prompt");
        Assert.Equal(0, medallion.Entity.GetInParents<Tint>()!.Alpha);
    }

    /// <summary>
    /// On a keyboard the prompt crosses to the other corner while in its own it would hide something to see, a board
    /// here, after a moment; with the walking hint in the other corner it stays. Across, it waits out a board that
    /// comes and goes every few seconds, as the marks of the rocks ahead of a running hero do, and comes back only once
    /// its corner has stayed clear for a while.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePromptCrossesOffWhatItWouldHide(bool hintShown)
    {
        using var pilot = World.TestTown.Open(World.TestTown.Road + """
            - { name: board, at: [100, 0], SpriteView: kit/props#tablet, InPlainSight: }
            """);
        pilot.Wait(1);
        if (hintShown) HUDJoystick.ShowTutorial();
        pilot.Wait(1);
        var prompt = pilot.Find("interaction-button");
        var home = Box.Of(prompt).ScreenRect;
        var board = pilot.Find("board");
        board.WorldPosition = pilot.App.Camera.ToWorld(Box.Of(prompt).ScreenCenter);
        pilot.Tick(2);
        Assert.Equal(home, Box.Of(prompt).ScreenRect);
        pilot.Wait(1);
        Assert.Equal(!hintShown, Box.Of(prompt).ScreenRect.Center.X < pilot.App.Camera.ToInterface(pilot.App.Camera.Position).X);

        var underThePrompt = board.WorldPosition;
        for (var mark = 0; mark < 3; mark++)
        {
            board.WorldPosition = new Vector2(100, 0);
            pilot.Wait(7);
            Assert.Equal(!hintShown, home != Box.Of(prompt).ScreenRect);
            board.WorldPosition = underThePrompt;
            pilot.Wait(1.5f);
        }

        board.WorldPosition = new Vector2(100, 0);
        pilot.Wait(13);
        Assert.Equal(home, Box.Of(prompt).ScreenRect);
    }
}
