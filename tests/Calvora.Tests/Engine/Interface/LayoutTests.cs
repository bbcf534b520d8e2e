/*
 * Checks where boxes end up, as rectangles in a 1920 by 1080 frame with its origin at the bottom
 * left and y running up. Scenes are laid out on loading; tests that change something afterwards
 * tick once before they measure again.
 */
using Calvora.Engine.Interface;
using static Calvora.Tests.Engine.Interface.InterfaceFixture;

namespace Calvora.Tests.Engine.Interface;

public class LayoutTests
{
    /// <summary>
    /// Margins run left, top, right, bottom: 1920 - 10 - 30 = 1880 wide and 1080 - 20 - 40 = 1020
    /// high, starting at (10, 40). A named anchor also sets the pivot unless one is given, while a
    /// numeric anchor keeps the pivot central: 0.25 * 1920 - 50 = 430.
    /// </summary>
    [Theory]
    [InlineData("fill", 0, 0, 1920, 1080)]
    [InlineData("[200, 80]", 860, 500, 200, 80)]
    [InlineData("{ margin: [10, 20, 30, 40] }", 10, 40, 1880, 1020)]
    [InlineData("{ anchor: top-right, offset: [-40, -40], size: [200, 80] }", 1680, 960, 200, 80)]
    [InlineData("{ anchor: bottom, height: 240 }", 0, 0, 1920, 240)]
    [InlineData("{ anchor: top, pivot: bottom, size: 100 }", 910, 1080, 100, 100)]
    [InlineData("{ anchor: [0.25, 0.75], size: 100 }", 430, 760, 100, 100)]
    [InlineData("{ area: [0.5, 0, 0.5, 1], margin: 10 }", 970, 10, 940, 1060)]
    public void PlacesABoxInItsParent(string box, float x, float y, float width, float height)
    {
        using var app = OnScreen($"{{ name: a, Box: {box} }}");

        Assert.Equal(new Rect(x, y, width, height), app.OnScreenRect("a"));
    }

    [Fact]
    public void AScreenCanvasIgnoresWhereItsParentStandsAndKeepsAnimatedPositions()
    {
        using var app = TestApp.WithScene("""
            - { name: stall, at: [30, 5], scale: [-2, 2],
                children: [{ name: ui, Canvas: 0, children: [{ name: a, Box: 100 }] }] }
            """);
        // Set from code after loading, then ticked, to show that layout does not put it back. From
        // the centre: 960 - 50 = 910 and 540 - 40 - 50 = 450.
        app.Find("a").Position = new Vector2(0, -40);
        app.Tick();

        Assert.Equal(new Rect(910, 450, 100, 100), app.OnScreenRect("a"));
    }

    [Fact]
    public void ARowSharesWhatIsLeftAndSkipsHiddenAndFloatingChildren()
    {
        using var app = OnScreen("""
            { name: row, Box: { anchor: bottom-left, size: [540, 100] }, Row: { spacing: 10, padding: 10, align: top },
              children: [{ name: a, Box: [100, 20] }, { name: hidden, Box: 50, active: false },
                { name: badge, Box: { floats: true, size: 10 } }, { name: b, Box: fill }, { name: c, Box: fill }] }
            """);

        // Inside the padding 520 is left; a takes 100 and two gaps take 20, so b and c get 200
        // each. The hidden child and the badge add neither width nor a gap, and the badge stays
        // centred in the row.
        Assert.Equal(new Rect(10, 70, 100, 20), app.OnScreenRect("a"));
        Assert.Equal(new Rect(120, 10, 200, 80), app.OnScreenRect("b"));
        Assert.Equal(new Rect(330, 10, 200, 80), app.OnScreenRect("c"));
        Assert.Equal(new Vector2(270, 50), app.CenterOf("badge"));
    }

    [Fact]
    public void APanelGrowsWithItsWrappedTextInTheSameFrame()
    {
        using var app = OnScreen("""
            { name: panel, Box: { size: fit, maxWidth: 300 }, Column: { padding: 20 },
              children: [{ name: text, Label: { text: Ave, size: 30 } }] }
            """);
        Assert.InRange(app.OnScreenRect("panel").Width, 70, 100);
        // Padding of 20 above and below, plus 36 for each line at size 30.
        Assert.Equal(40 + 36, app.OnScreenRect("panel").Height, 0.01f);

        app.Find<Label>().Text = "Friends, Romans, countrymen, lend me your ears";
        app.Tick();

        // At the maximum width the text has 260 to wrap in, which gives three lines. One tick must
        // settle both the wrapping and the panel's height.
        Assert.Equal(300, app.OnScreenRect("panel").Width);
        Assert.Equal(40 + 3 * 36, app.OnScreenRect("panel").Height, 0.01f);
        Assert.False(app.Find<Label>().Overflows);
    }

    [Fact]
    public void AGridTakesAsManyColumnsAsFit()
    {
        using var app = OnScreen("""
            { name: grid, Box: { anchor: bottom-left, width: 210 }, Grid: { cell: [100, 50], spacing: [10, 10] },
              children: [{ name: a }, { name: b }, { name: c }] }
            """);

        // Two cells and a gap fill the 210 exactly, so c starts a second row. Rows fill from the
        // top: b sits at 50 + 10 = 60 and c at 0.
        Assert.Equal(new Rect(110, 60, 100, 50), app.OnScreenRect("b"));
        Assert.Equal(new Rect(0, 0, 100, 50), app.OnScreenRect("c"));
    }
}
