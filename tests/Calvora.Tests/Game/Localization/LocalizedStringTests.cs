/*
 * Checks how texts are looked up and adapted: the hero's name put in place of the authored one,
 * keys without text, and the CSV reader. The name is tied to a label through FollowHero, and lasts
 * only while the label's object exists.
 */
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Core.Scripts.Runtime.Localization;

namespace Calvora.Tests.Game.Localization;

public class LocalizedStringTests
{
    [Fact]
    public void NamesTheChosenHeroOnlyWhileThereIsAPlayer()
    {
        using var app = TestApp.WithScene(
            "- { name: hero, Canvas: 0, Label: test.call }",
            ("text/test.yaml", """test.call: { en: "Zuvovo! Zuvovo!", fr: "« Zuvovo ! »" }"""));
        var text = new LocalizedString("test.call");

        LocalizedString.FollowHero(app.Find<Label>(), () => "Devezud", () => null);
        Assert.Equal("Devezud! Devezud!", text.Value);
        // A label already on screen follows at once, with no tick in between.
        Assert.Equal(text.Value, app.Find<Label>().Text);
        // The French text keeps the authored name, and its spaces inside the quotation marks and
        // before the exclamation mark become no-break ones.
        Assert.Equal("«\u00A0Zuvovo\u00A0!\u00A0»", text.GetFrenchTranslation());

        app.Find("hero").Destroy();
        app.Tick();
        Assert.Equal("Zuvovo! Zuvovo!", text.Value);
    }

    [Fact]
    public void AHeroWhoIsAlsoAPersonOfTheStoryLeavesThatPersonsLinesToAStandIn()
    {
        using var app = TestApp.WithScene(
            "- { name: hero, Canvas: 0, Label: test.call }",
            ("text/test.yaml", """test.call: { en: "Zuvovo, run to Zavarava’s hens!", fr: "Zuvovo !" }"""));

        LocalizedString.FollowHero(app.Find<Label>(), () => "Zavarava", () => "Devezud");
        // Both names must be swapped in one pass. One after the other, the new Zavarava would be
        // replaced as well, giving "Devezud, run to Devezud’s hens!".
        Assert.Equal("Zavarava, run to Devezud’s hens!", new LocalizedString("test.call").Value);
    }

    [Fact]
    public void AKeyWithoutTextShowsAndIsListed()
    {
        using var app = TestApp.Create();

        Assert.Equal("", new LocalizedString("").ValueOrEmpty);
        Assert.Equal("--TEXT WITH no.such NOT DEFINED--", new LocalizedString("no.such").ValueOrEmpty);
        // The empty key is not reported as missing.
        Assert.Equal(["no.such"], app.App.Translations.Missing);
    }

    [Fact]
    public void QuotesProtectCommasAndLineFeeds()
    {
        var lines = CsvParser.ParseCsv("a, \"b,c\" ,\"x\"\"y\",\n,\"two\nlines\"\r\n");

        // A comma at the end of a line adds no empty field, and the last line break adds no row,
        // but a comma at the start does give an empty field.
        Assert.Equal([["a", "b,c", "x\"y"], ["", "two\nlines"]], lines);
    }
}
