using Calvora.Engine.Audio;
using Calvora.Tools.Audio;

namespace Calvora.Tests.Engine.Audio;

public sealed class SoundLibraryTests
{
    /// <summary>How much is heard on each side of a loop's seam, so that long pieces need not be played whole.</summary>
    private const float Excerpt = 1.5f;

    [Fact]
    public void EverySoundIsAudibleUnclippedAndFreeOfClicksAtItsEnd()
    {
        using var test = TestApp.Create();
        var sounds = test.Assets.All<Sound>();
        Assert.NotEmpty(sounds);
        Assert.Empty(sounds.Select(sound => (sound.Id, Fault: FaultOf(sound))).Where(result => result.Fault is not null));
    }

    [Fact]
    public void ARecordingNeedsNoYamlAndKeepsItsPitchAtTheMixersRate()
    {
        var fixture = Path.Combine(TestApp.Options.Content.Root, "../tests/Calvora.Tests/Engine/Audio/Fixture");
        using var test = TestApp.Create(TestApp.Options with { Content = new ContentFiles(fixture) });
        var clip = Assert.Single(test.Assets.All<Sound>());
        Assert.Equal(0.5f, clip.Length, 0.01f);

        var samples = clip.Render(0.25f, from: 0.1f);
        var rises = Enumerable.Range(1, samples.Length / 2 - 1).Count(i => samples[2 * i - 1] < 0 && samples[2 * i + 1] >= 0);
        Assert.InRange(rises, 109, 111);
    }

    private static string? FaultOf(Sound sound)
    {
        if (!sound.IsLoop)
        {
            var whole = sound.Render(sound.Length);
            return Meter.Read(whole).Fault ?? (Meter.Read(whole.AsSpan(^8..)).Peak > 0.02f ? "cut off" : null);
        }

        var before = Math.Min(sound.Length, Excerpt);
        var samples = sound.Render(before + Excerpt, loop: true, from: sound.Length - before);
        var seam = Samples.In(before);
        var around = Math.Max(SharpestStep(samples, seam - 2000, seam - 4), SharpestStep(samples, seam + 4, seam + 2000));
        return Meter.Read(samples).Fault ?? (SharpestStep(samples, seam - 4, seam + 4) > 1.5f * around + 1e-3f ? "clicks" : null);
    }

    private static float SharpestStep(float[] samples, int from, int to) =>
        Enumerable.Range(from, to - from).Max(i => Math.Abs(samples[i] - samples[i - 2]));
}
