/*
 * Checks labels from the text they choose to the pixels they draw. Some tests put a label on a
 * canvas and follow translation, fitting or drawing, while others call RichText.Parse or measure a
 * Paragraph directly. Expected widths come from the same measuring code and not from fixed
 * numbers, so they do not depend on the font's metrics.
 */
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using SkiaSharp;
using static Calvora.Tests.Engine.Interface.InterfaceFixture;

namespace Calvora.Tests.Engine.Interface;

public class LabelTests
{
    [Fact]
    public void FollowsItsParametersAndTheLanguageUntilGivenAText()
    {
        using var app = OnScreen(
            "{ name: a, Label: test.quest }",
            ("text/test.yaml", """test.quest: { en: "Quest: {quest}", fr: "Quête : {quest}" }"""));
        var label = app.Find<Label>();

        label.SetParameter("quest", "Bread");
        Assert.Equal("Quest: Bread", label.Text);
        app.App.Translations.Language = "fr";
        // The parameter survives the change of language, and the French colon is preceded by a
        // no-break space.
        Assert.Equal("Quête\u00A0: Bread", label.Text);
        // A text set directly cuts the label off from its key, so the next change of language must
        // leave it alone.
        label.Text = "XII";
        app.App.Translations.Language = "en";
        Assert.Equal("XII", label.Text);
    }

    [Theory]
    [InlineData("[400, 50]", false, false)]
    [InlineData("[230, 50]", true, false)]
    [InlineData("[150, 100]", false, false)]
    [InlineData("[150, 50]", true, true)]
    [InlineData("[60, 400]", true, true)]
    public void WrapsThenShrinksThenReportsWithoutBeingDrawn(string box, bool shrinks, bool overflows)
    {
        using var app = OnScreen($"{{ name: a, Box: {box}, Label: {{ text: Senatus Romanus, size: 38 }} }}");
        // Only ticks, with no capture: fitting and overflow reports must not depend on drawing. At
        // size 38 the words fit 400 on one line and 150 by 100 on two; 230 by 50 needs a smaller
        // size, and the last two boxes overflow even after shrinking.
        app.Tick(5);

        Assert.Equal(shrinks, app.Find<Label>().FittedSize < 38);
        Assert.Equal(overflows ? 1 : 0, app.App.Interface.Overflows.Count);
    }

    [Fact]
    public void TagsNestAndUnknownOnesStayAsText()
    {
        // Closing the blue tag restores the red around it while bold goes on, so c is bold and
        // red. The sprite's set name is lowered to form its id.
        var runs = RichText.Parse(
            """1 < 2 <x><color=#FF0000>a<b><color=#0000FF>b</color>c</b></color><sprite="Set" name="star">""");

        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        Assert.Equal(
            [
                new("1 < 2 <x>"), new("a", Color: red), new("b", Bold: true, Color: blue),
                new("c", Bold: true, Color: red), new TextRun("", Sprite: "inline/set#star"),
            ],
            runs);
    }

    [Theory]
    [InlineData(",", true)]
    [InlineData(".", true)]
    [InlineData("!", false)]
    [InlineData("a", false)]
    public void AnInlineSpriteKeepsItsGapExceptBeforeACommaOrAFullStop(string next, bool closesUp)
    {
        using var test = TestApp.Create();
        var font = test.Assets.Load<Font>(Font.DefaultId);
        float Width(string text) => new Paragraph(test.App, text, font, isRich: true).NaturalWidth;

        const string arrow = "<sprite=ui/icons#left>";
        // The arrow measured alone includes its gap, so the gap is taken off once where the next
        // character closes up.
        var expected = Width(arrow) - (closesUp ? Paragraph.SpriteGap : 0) + Width(next);
        Assert.Equal(expected, Width(arrow + next), 3);
    }

    [Fact]
    public void IsDrawnWithItsGroupsAlphaInsideItsMaskAndAllocatesNothingAtRest()
    {
        using var app = OnScreen("""
            { name: paper, Image: { color: "#FFFFFF" } },
            { name: window, Box: { anchor: top-left, size: [960, 1080] }, Mask: , CanvasGroup: 0.5, Column: ,
              children: [{ name: text, Box: [1800, 600],
                Label: { text: HHHHHH, size: 500, color: "#000000" }, Button: }] }
            """);
        app.Mouse(Calvora.Engine.Input.PointerPhase.Move, new Vector2(400, 500));

        // One tenth of the screen in each direction, so the mask's right edge at 960 falls on
        // pixel 96. The scans cover 0 to 93 and 97 to 190, clear of that edge. Black at half alpha
        // over white gives about 128.
        using var picture = app.App.Stage.Capture(192, 108);
        using var pixels = SKBitmap.FromImage(picture);
        int Darkest(int fromX) => Enumerable.Range(fromX, 94).Min(x => pixels.GetPixel(x, 60).Blue);
        Assert.InRange(Darkest(0), 120, 135);
        Assert.Equal(255, Darkest(97));

        // The counter only grows, so equal readings mean that 60 frames allocated nothing, even
        // with the pointer resting over the button.
        var before = GC.GetAllocatedBytesForCurrentThread();
        app.Tick(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
