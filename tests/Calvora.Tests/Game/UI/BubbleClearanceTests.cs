using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.UI.Equipment;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.UI;

public sealed class BubbleClearanceTests
{
    private const string Speaker = "- { name: speaker, at: [20, 0], children: [{ template: world/bubble }] }";

    private const string LongLine = "A line long enough to wrap once it stands in its bubble, and then once more.";

    // A person high on the screen speaks under the top buttons, or under the bag in the other corner: the bubble moves
    // out from under every button on screen, as little as it can, and stays wholly on screen. Under the letterbox the
    // buttons are away, and nothing is kept clear.
    [Theory]
    [InlineData(1700, 900)]
    [InlineData(1450, 940)]
    [InlineData(200, 860)]
    public void ABubbleKeepsOutFromUnderTheHudsButtons(float x, float y)
    {
        using var pilot = TestHud.Open(Speaker);
        InventoryData.Shared.Put(pilot.Asset<Item>("t/torch"));
        pilot.Wait(0.5f);
        pilot.Find<HUDStuff>().Close();
        pilot.Wait(1.1f);
        var (speaker, bubble) = (pilot.Find("speaker"), pilot.Find("speaker").GetInChildren<DialogueBubble>(true)!);
        var tip = bubble.Entity.Position;
        speaker.WorldPosition = pilot.App.Camera.ToWorld(new Vector2(x, y)) - tip;
        bubble.SetText(LongLine);
        bubble.Show(instant: true);
        pilot.Wait(0.5f);

        var buttons = BubbleClearance.Areas.ToList();
        Assert.Contains(buttons, area => area.Contains(Box.Of(pilot.Find("help-button")).ScreenCenter));
        Assert.Contains(buttons, area => area.Contains(Box.Of(pilot.Find("equipment-opener")).ScreenCenter));
        var frame = Frame();
        Assert.DoesNotContain(buttons, area => area.Overlaps(frame));
        Assert.True(frame.Left >= 0 && frame.Right <= Stage.Frame.Right && frame.Bottom >= 0, $"{frame} on screen");

        HUDMain.LetterBox(true);
        pilot.Wait(1);
        Assert.Empty(BubbleClearance.Areas);

        Rect Frame() => Box.Of(bubble.Entity.Find("frame")!).ScreenRect;
    }
}
