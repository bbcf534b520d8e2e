using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Calvora.Tests.Game.Quests;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Calvora.Tests.Game.Speech;

public sealed class DialoguePlacementTests
{
    /// <summary>
    /// A line is read at the foot of the screen over a hero on the street, and, while the HUD is hidden, at the top when
    /// at the foot it would hide someone standing in the foreground; each opening stays where it opened, and the next
    /// decides again.
    /// </summary>
    [Fact]
    public void TheDialogueGoesToTheTopOnlyWhenAtTheFootItWouldHideSomeone()
    {
        using var pilot = TestTown.Start(new SavedGame("yard"), """
            - { name: front, template: world/path, with: { points: [[-10, -1.3], [10, -1.3]] } }
            - { name: low-one, template: world/actor, with: { who: dromo }, at: [4, -1.3] }
            """);
        var low = pilot.Find("low-one");
        low.SetActive(false);
        pilot.Use("mother");
        pilot.Wait(0.5f);
        var panel = pilot.Find("dialogue/panel");
        Assert.False(panel.Require<DialoguePlacement>().AtTop);
        var foot = Box.Of(panel).ScreenRect;
        pilot.Settle();

        // While the HUD's cards and buttons show, they keep the top: the words would lie under them.
        low.SetActive(true);
        pilot.Wait(2.5f);
        pilot.Use("mother");
        pilot.Wait(0.5f);
        Assert.False(panel.Require<DialoguePlacement>().AtTop);
        pilot.Settle();

        HUDMain.Controls(false);
        pilot.Wait(2.5f);
        pilot.Use("mother");
        pilot.Wait(0.5f);
        Assert.True(panel.Require<DialoguePlacement>().AtTop);
        var top = Box.Of(panel).ScreenRect;
        Assert.True(top.Bottom > foot.Top && top.Top <= Stage.Frame.Top, $"{top} above {foot}");

        var camera = pilot.App.Camera;
        var figure = low.GetInChildren<Calvora.Engine.Animation.Rigs.RigView>()!.WorldBounds;
        Assert.False(top.Overlaps(Rect.Between(camera.ToInterface(figure.Min), camera.ToInterface(figure.Max))));
        pilot.Settle();
    }
}
