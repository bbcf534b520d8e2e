/*
 * Follows the face marks in the guide's lines from both ends: one test turns the pages of a spoken
 * line and compares text and portrait, the other runs FaceRule over a trial text in two languages.
 * Each instance starts an app with the guide's panel, and the rule's test creates a further one
 * that holds the trial text.
 */
using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.Tutorials;

namespace Calvora.Tests.Game.Tutorials;

public sealed class GuideFaceTests : IDisposable
{
    private readonly TestApp _app = TestApp.WithScene("""
        - { template: game/common }
        - { CurrentPlace: places/domus }
        - { Spline: [[0, 0], [10, 0]] }
        - { template: world/player }
        - { template: hud/guide-dialogue }
        """);

    public void Dispose() => _app.Dispose();

    private string Face => _app.Find<HUDTutorialDialogue>().Entity.AllInChildren<Image>(true)
        .First(image => image.Entity.Name == "face").Sprite!.Id;

    [Fact]
    public void EachPageOfTheGuidesLineWearsTheFaceItAsksForAndNeverShowsTheMark()
    {
        var guide = HUDTutorialDialogue.Instance;
        // The pages are parted by ---. The space after a mark goes with the mark, so the second
        // page begins at "Only".
        _ = guide.Say("We made it!---<face=worried> Only a bit of bronze…---<face=nobody>Off we go.");
        _app.Tick();
        Assert.Equal(("We made it!", "cast/portraits#lar"), (guide.Text, Face));

        guide.NextOrClose();
        Assert.Equal(("Only a bit of bronze…", "cast/portraits#lar-worried"), (guide.Text, Face));

        // A face that the guide lacks leaves him as he usually looks.
        guide.NextOrClose();
        Assert.Equal(("Off we go.", "cast/portraits#lar"), (guide.Text, Face));
    }

    /// <summary>
    /// In the third case both languages carry the mark, but on page two in English and on page one
    /// in French.
    /// </summary>
    [Theory]
    [InlineData("{ en: \"<face=worried>Too late!\", fr: \"<face=worried>Trop tard !\" }", null)]
    [InlineData("{ en: \"<face=worried>Too late!\", fr: \"Trop tard !\" }", "on different pages")]
    [InlineData("{ en: \"Well.---<face=worried>Too late!\", fr: \"<face=worried>Bon.---Trop tard !\" }", "on different pages")]
    [InlineData("{ en: \"<face=grumpy>Too late!\", fr: \"<face=grumpy>Trop tard !\" }", "'grumpy', which no speaker has")]
    public void AFaceAskedForIsOneASpeakerHasAndOnTheSamePageInEveryLanguage(string entry, string? fault)
    {
        using var app = TestApp.Create(("text/trial.yaml", $"trial.line: {entry}"));
        var findings = new Findings();

        new FaceRule().CheckContent(app.App, findings);

        // The rule may also report on other texts of the app, so only the findings that name
        // trial.line count.
        var mine = findings.Messages.Where(message => message.Contains("'trial.line'", StringComparison.Ordinal));
        if (fault is null) Assert.Empty(mine);
        else Assert.Contains(mine, message => message.Contains(fault, StringComparison.Ordinal));
    }
}
