/*
 * Plants one example of each mistake in made-up texts and a scene, runs the linter over the whole
 * application and compares its findings with a list. Everything planted has "zz" in its name,
 * which separates it from findings about other content.
 */
namespace Calvora.Tests.Engine.Localization;

public class TextRuleTests
{
    [Fact]
    public void LintNamesEachMistakeInTheTexts()
    {
        using var app = TestApp.Create(
            ("text/zz-a.yaml", """
                zz.fine: { en: "Yes {0}", fr: "Oui {0} !" }
                zz.english: { en: "Yes" }
                zz.parameters: { en: "{quest}", fr: "{quete}" }
                zz.glyph: { en: "★", fr: "<sprite=zz#star>" }
                zz.long: { en: "Go", fr: "Allons-y tous ensemble" }
                zz.unused: { en: "No", fr: "Non" }
                zz.code.whole: { en: "No", fr: "Non" }
                zz.built.end: { en: "No", fr: "Non" }
                """),
            ("text/zz-b.yaml", """zz.fine: { en: "Again", fr: "Encore" }"""),
            ("scenes/zz.yaml", """
                objects:
                  - name: screen
                    Canvas: 0
                    children:
                      - { name: a, Label: zz.fine }
                      - { name: b, Label: zz.english }
                      - { name: c, Label: zz.parameters }
                      - { name: d, Label: zz.glyphs }
                      - { name: e, Label: zz.long, Box: [100, 40], active: false }
                """));
        // These literals are the only use of their texts, and they must keep them from being
        // reported as unused. "zz.built." is just the beginning of a key and covers zz.built.end.
        GC.KeepAlive(new[] { "zz.code.whole", "zz.built.", "zz.glyph" });

        var findings = Linter.Run(app).Where(finding => finding.Contains("zz")).ToList();
        app.TakeErrors();

        string[] expected =
        [
            "zz-b.yaml:1: the text 'zz.fine' is already", "'zz.english' has no French",
            "placeholders of 'zz.parameters'",
            "has no '★'", "no sprite 'zz#star'", "'zz.long' in French overflows", "nothing uses the text 'zz.unused'",
            "zz.yaml:8: no text 'zz.glyphs'",
        ];
        Assert.All(expected, part => Assert.Contains(findings, finding => finding.Contains(part)));
        // The contents alone would let extra findings pass; the equal count also proves that the
        // correct texts raise none.
        Assert.Equal(expected.Length, findings.Count);
    }
}
