/*
 * Builds a trial film of three shots and checks what a vision's own check reports about its
 * reading time and its length.
 */
using Core.Scripts.Runtime.Sundials;

namespace Calvora.Tests.Game.Sundials;

public sealed class VisionCheckTests
{
    /// <summary>Fifty letters: 5.5 s for a slow reader.</summary>
    private static readonly string Long = new('a', 50);

    /// <summary>
    /// The first and last shots take 3 s and 9 s. With 3 s between them the film lasts 15 s and the
    /// long caption, carried over the cut, stays 6 s, enough for its 5.5 s; a new caption there
    /// leaves it only 3 s. A middle of 14 s makes 26 s in all, one of 0.5 s makes 12.5 s, and both
    /// lengths are reported.
    /// </summary>
    [Theory]
    [InlineData("", 3, null)]
    [InlineData("caption: cap.short", 3, "'cap.long' stays 3 s, where a slow reader needs 5.5 s")]
    [InlineData("", 14, "lasts 26 s")]
    [InlineData("", 0.5, "lasts 12.5 s")]
    public void ACaptionHeldAcrossACutIsReadInFullWithinAVisionsLength(string second, float length, string? fault)
    {
        using var app = TestApp.Create(
            ("text/trial.yaml", $$"""
                cap.long: { en: "{{Long}}", fr: "{{Long[..40]}}" }
                cap.short: { en: "Hi!", fr: "Oui." }
                """),
            ("films/trial.yaml", $$"""
                shots:
                  - { for: 3, caption: cap.long, set: { children: [] } }
                  - { for: {{length}}, {{second}} }
                  - { for: 9, caption: cap.short }
                """),
            ("data/trial.yaml", "seen: !Vision { visionType: Domus, videoClipFile: trial.yaml }"));
        var findings = new Findings();

        app.Assets.Load<Vision>("trial/seen").Check(findings);

        if (fault is null) Assert.Empty(findings.Messages);
        else Assert.Contains(findings.Messages, message => message.Contains(fault, StringComparison.Ordinal));
    }
}
