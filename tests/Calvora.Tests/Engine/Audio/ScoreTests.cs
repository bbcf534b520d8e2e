/*
 * Checks the score notation from both ends: valid scores are parsed and their strokes compared as
 * keys and start times, and faulty ones are loaded as sounds so that the reported error can be
 * searched for its file and message. Each case pastes fragments of notation into a small YAML text
 * held by a test app.
 */
using Calvora.Engine.Audio;
using Calvora.Engine.Audio.Scores;

namespace Calvora.Tests.Engine.Audio;

public sealed class ScoreTests
{
    // At 30 beats a minute a step lasts one second. Each expected note is key@start.
    [Theory]
    [InlineData("key: d, mode: dorian", "play: 1 3 6 7_ 1' 4#", "62@0 65@1 71@2 60@3 74@4 68@5")]
    [InlineData("key: c", "play: 12 - . 1+3, octave: -1", "48@0 50@0.5 48@3 52@3")]
    [InlineData("bar: 2, phrases: { a: 1 2 | }", "play: a<1 ~1 a>7*2", "59@0 60@1 72@4 74@5 72@6 74@7")]
    [InlineData("bar: 2, chords: 1 45", "play: 1*4, follows: true", "60@0 60@1 65@2 67@3")]
    [InlineData("key: c", "play: . . . . }, { play: 5 -", "67@0 67@2")]
    public void NotationBecomesKeysInTime(string head, string voice, string expected)
    {
        using var test = TestApp.Create(("tune.yaml", $"{{ tempo: 30, {head}, voices: [{{ {voice} }}] }}"));
        var score = new ContentReader(test).Read<Score>(test.App.Content.ReadYaml("tune.yaml"));
        var notes = score.Strokes.Where(stroke => stroke.Velocity > 0)
            .Select(stroke => FormattableString.Invariant($"{stroke.Key}@{stroke.Time}"));
        Assert.Equal(expected, string.Join(' ', notes));
    }

    /// <summary>
    /// A bar has 8 steps unless told otherwise, so 1*8 fills one bar where two chords ask for two.
    /// Voices of 3 and 2 steps fail because the shorter does not go evenly into the longer.
    /// </summary>
    [Theory]
    [InlineData("voices: [{ play: 1 2 3 | 4 }]", "not 8 steps long")]
    [InlineData("voices: [{ play: 1 9 }]", "Cannot read '9'")]
    [InlineData("voices: [{ play: verse }]", "no phrase 'verse'")]
    [InlineData("phrases: { a: 1 a }, voices: [{ play: a }]", "contains itself")]
    [InlineData("voices: [{ play: 1 2 3 }, { play: 1 2 }]", "do not fill")]
    [InlineData("chords: 1 4, voices: [{ play: 1*8 }]", "chords for 2 bars")]
    public void AMistakeIsReportedWithItsPlace(string score, string message)
    {
        using var test = TestApp.Create(("audio/tune.yaml", $"score: {{ {score} }}"));
        test.Assets.Load<Sound>("tune");
        Assert.Contains(test.TakeErrors(), error => error.Contains("audio/tune.yaml") && error.Contains(message));
    }
}
