/*
 * Exercises interface widgets with real pointer input and layout: draggable pieces and their drop
 * zones, a button that shrinks when pressed, and a wrapping flow group. The scene text names the
 * components, including the recording zone declared below, and the tests compare positions, scales
 * or the calls received.
 */
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Tests.Engine.Interface;
using Core.Scripts.Lib;
using static Calvora.Tests.Engine.Interface.InterfaceFixture;

namespace Calvora.Tests.Game.Lib;

public class WidgetTests
{
    [Theory]
    [InlineData("keepPosition", 100, 100, "")]
    [InlineData("resetPositionOnWrong", 100, 0, "")]
    [InlineData("resetPositionOnWrong", 300, 300, "over dropped")]
    [InlineData("resetPosition", 300, 0, "over dropped")]
    [InlineData("keepPosition", 500, 500, "over left")]
    public void ADraggedPieceTellsZonesAndEndsWhereItShould(string action, float travel, float end, string told)
    {
        using var app = OnScreen($$"""
            { name: zone, Box: { size: 100, offset: [300, 0] }, Image: , RecordingZone: },
            { name: piece, Box: 50, Image: , Draggable: {{action}}, children: [{ name: shine, Image: }] }
            """);
        var start = app.CenterOf("piece");

        // The middle stop is never beyond 300, the centre of the zone. A travel of 500 therefore
        // enters the zone and leaves it again, while one of 100 does not reach it.
        app.Drag(start, start + new Vector2(Math.Min(travel, 300), 0), start + new Vector2(travel, 0));

        Assert.Equal(start + new Vector2(end, 0), app.CenterOf("piece"));
        Assert.Equal(told, string.Join(' ', app.Find<RecordingZone>().Told));
    }

    [Fact]
    public void AButtonScalesFromItsAuthoredSizeWhileTheGameIsPaused()
    {
        using var app = OnScreen("{ name: a, scale: [2, 2], Box: 100, Image: , Button: , ExtendedUIButton: }");
        app.App.Clock.TimeScale = 0;

        app.Mouse(PointerPhase.Down, app.CenterOf("a"));
        Assert.InRange(app.Find("a").Scale.X, 1.96f, 2);
        app.Run(0.1f);
        // The factor applies to the authored scale of 2, giving 1.9602, and is reached although
        // game time stands still.
        Assert.Equal(2 * 0.9801f, app.Find("a").Scale.X, 0.0001f);

        // The release comes away from the button's centre and must still restore the size.
        app.Mouse(PointerPhase.Up, Vector2.Zero);
        app.Run(0.1f);
        Assert.Equal(2, app.Find("a").Scale.X);
    }

    /// <summary>Three children of 100 by 20 in a group of 250 by 100; the bottom left corners of each.</summary>
    [Theory]
    [InlineData("align: top-left", "0,80 110,80 0,55")]
    [InlineData("align: top", "20,80 130,80 75,55")]
    [InlineData("align: top, expandHorizontalSpacing: true", "0,80 150,80 75,55")]
    [InlineData("align: left, childForceExpandWidth: true", "0,52.5 130,52.5 0,27.5")]
    [InlineData("align: bottom-left", "110,0 0,0 0,25")]
    [InlineData("align: bottom-left, invertOrder: true", "0,25 0,0 110,0")]
    [InlineData("align: top-left, startAxis: vertical, padding: [0, 20]", "0,60 0,35 110,60")]
    public void AFlowWrapsItsChildren(string settings, string corners)
    {
        using var app = OnScreen($$"""
            { name: flow, Box: { anchor: bottom-left, size: [250, 100] },
              FlowLayoutGroup: { spacingX: 10, spacingY: 5, {{settings}} },
              children: [{ name: a, Box: [100, 20] }, { name: b, Box: [100, 20] }, { name: c, Box: [100, 20] }] }
            """);

        // Two children and a gap take 210 of the 250, and a third would need 320, so it wraps.
        // From the top the rows start at 100 - 20 = 80 and 80 - 5 - 20 = 55. Centring the first
        // row leaves 40 spare, hence 20 and 130. Forced widths are (250 - 10) / 2 = 120, which
        // puts the second child at 130. With a vertical padding of 20, a third row would end at
        // 10, so a new column starts.
        var found = "abc".Select(name => app.OnScreenRect($"{name}"))
            .Select(r => FormattableString.Invariant($"{r.X},{r.Y}"));

        Assert.Equal(corners, string.Join(' ', found));
    }

    /// <summary>
    /// Keeps the calls in the order they arrive, so a test can tell a drop from a piece that only
    /// passed over.
    /// </summary>
    private sealed class RecordingZone : Component, IDroppableZone
    {
        public List<string> Told { get; } = [];

        public void ElementOverZone(Draggable draggable) => Told.Add("over");

        public void ElementLeaveZone(Draggable draggable) => Told.Add("left");

        public void ElementDropped(Draggable draggable) => Told.Add("dropped");
    }
}
