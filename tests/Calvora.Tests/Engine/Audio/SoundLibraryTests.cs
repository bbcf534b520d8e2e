/*
 * Listens to sounds by rendering them to samples. The first test runs FaultOf over the library and
 * joins the complaints, so one failure lists each faulty sound; the second checks a lone
 * recording's length, pitch and default settings. Samples are interleaved left and right, which is
 * why steps and filters work in twos.
 */
using Calvora.Engine.Audio;
using Calvora.Tools.Audio;

namespace Calvora.Tests.Engine.Audio;

public sealed class SoundLibraryTests
{
    /// <summary>Seconds heard on each side of a seam, so that long pieces need not be played whole.</summary>
    private const float Excerpt = 1.5f;

    [Fact]
    public void EverySoundIsAudibleUnclippedAndFreeOfClicksAtItsEnd()
    {
        using var test = TestApp.Create();

        // All narration comes from one encoder: two clips stand for the rest.
        var sounds = test.Assets.All<Sound>().Except(test.Assets.All<Sound>("narration").Skip(2)).ToList();
        Assert.NotEmpty(sounds);
        var faults = sounds.Select(sound => FaultOf(sound) is { } fault ? $"{sound.Id}: {fault}\n" : "");
        Assert.Equal("", string.Concat(faults));
    }

    [Fact]
    public void ARecordingNeedsNoYamlAndKeepsItsPitchAtTheMixersRate()
    {
        var fixture = Path.Combine(TestApp.Options.Content.Root, "../tests/Calvora.Tests/Engine/Audio/Fixture");
        using var test = TestApp.Create(TestApp.Options with { Content = new ContentFiles(fixture) });
        var clip = Assert.Single(test.Assets.All<Sound>());
        Assert.Equal(0.5f, clip.Length, 0.01f);

        var samples = clip.Render(0.25f, from: 0.1f);
        var right = samples.Where((_, i) => i % 2 == 1).ToList();
        // Each rise through zero is one cycle: 110 in a quarter of a second is 440 Hz, give or
        // take one cut at the edges.
        Assert.InRange(right.Zip(right.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 109, 111);
    }

    /// <summary>
    /// Returns null for a good sound. One that ends is rendered whole, and its last 8 samples, 4
    /// for each side, must have died down to 0.02.
    /// </summary>
    private static string? FaultOf(Sound sound)
    {
        if (!sound.IsLoop)
        {
            var whole = sound.Render(sound.Length);
            return Meter.Read(whole).Fault ?? (Meter.Read(whole.AsSpan(^8..)).Peak > 0.02f ? "cut off" : null);
        }

        // A loop shorter than the excerpt is heard from its start; a longer one only from 1.5
        // seconds before its end.
        var before = Math.Min(sound.Length, Excerpt);
        var samples = sound.Render(before + Excerpt, loop: true, from: sound.Length - before);
        var seam = Samples.In(before);
        // A click is a jump at the seam well beyond the sound's own steepness nearby: if the
        // neighbours step by 0.02 at most, the limit is 1.5 × 0.02 + 0.001 = 0.031. The small
        // constant keeps near silence from counting.
        var clicks = SharpestStep(-4, 4) > 1.5f * Math.Max(SharpestStep(-2000, -4), SharpestStep(4, 2000)) + 1e-3f;
        return Meter.Read(samples).Fault ?? (clicks ? "clicks" : null);

        // Compares samples two apart, since the one next door belongs to the other side. The seam
        // must lie at least 2002 samples in, or the index falls below zero.
        float SharpestStep(int from, int to) =>
            Enumerable.Range(seam + from, to - from).Max(i => Math.Abs(samples[i] - samples[i - 2]));
    }
}
