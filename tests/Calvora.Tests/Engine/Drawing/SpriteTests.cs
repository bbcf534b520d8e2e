/*
 * Checks sprites read from SVG art: their measurements, when the file is parsed, and what lint
 * says of faulty drawings. Art is handed to a test app as text or as the shared test sheet, and
 * results are read from sprites, collected errors or findings. Drawing a picture is what forces a
 * parse, so the tests choose when that happens.
 */
using Calvora.Engine.Drawing;

namespace Calvora.Tests.Engine.Drawing;

public class SpriteTests
{
    [Fact]
    public void ASpriteIsMeasuredAroundItsOwnOriginWithYUp()
    {
        using var test = TestApp.Create(TestArt.Sheet);
        var flag = test.App.Art.Sprite("test#flag");

        Assert.Equal(new Rect(-75, -75, 150, 150), test.App.Art.Sprite("test#block").PixelBounds);
        Assert.Equal(new Rect(0, 0, 101, 101), test.App.Art.Sprite("test#wall").PixelBounds);
        Assert.Equal(new Rect(0, 0, 1, 2), flag.Bounds);
        // The flag is solid near its top left and empty near its bottom right, so a picture with y
        // pointing down would swap these answers.
        Assert.True(flag.IsOpaqueAt(new(0.2f, 0.9f)));
        Assert.False(flag.IsOpaqueAt(new(0.8f, 0.1f)));

        var word = test.App.Art.Sprite("test#word").PixelBounds;
        Assert.InRange(word.Width, 250, 400);
        Assert.InRange(word.Center.X, -10, 10);
    }

    [Fact]
    public void NamingASpriteChecksTheNameWithoutParsingTheFile()
    {
        var broken = ("art/broken.svg", "<svg>\n<g id=\"jar\">\n</svg>");
        using var test = TestApp.WithScene("- SpriteView: broken#jar", broken);
        test.Run(1);
        Assert.Empty(test.TakeErrors());

        // Drawn twice to show that the failed parse is reported once, not with each picture.
        test.Picture().Dispose();
        test.Picture().Dispose();
        Assert.Contains("art/broken.svg:3", Assert.Single(test.TakeErrors()));

        // A wrong name is reported on loading, with no picture drawn, even though the file cannot
        // be parsed.
        using var mistyped = TestApp.WithScene("- SpriteView: broken#jaw", broken);
        Assert.Matches("test.yaml:2.*did you mean 'jar'", Assert.Single(mistyped.TakeErrors()));
    }

    [Theory]
    [InlineData("<image href='a.png'/>", "<image> is not drawn")]
    [InlineData("<use href='#gone'/>", "the id 'gone'")]
    [InlineData("<g id='a'><use href='#a'/></g>", "uses itself")]
    [InlineData("<circle r='4' fill='tomato'/>", "'tomato' is not a colour")]
    [InlineData("<g id='a' data-box='0 0 9 9' data-slice='5 5 5 5'/>", "leave a middle")]
    public void LintFindsFaultsInArt(string element, string complaint)
    {
        using var test = TestApp.Create(("art/bad.svg", $"<svg viewBox='0 0 9 9'>\n{element}</svg>"));
        var findings = new Findings();

        new ArtRule().CheckContent(test, findings);

        Assert.Matches($"^art/bad.svg:2: .*{complaint}", Assert.Single(findings.Messages));
    }
}
