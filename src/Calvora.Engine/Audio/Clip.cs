/*
 * Reads only the length at load and keeps a way to reopen the file; Decode then resamples all of
 * it by linear interpolation.
 */
using NVorbis;

namespace Calvora.Engine.Audio;

/// <summary>An OGG Vorbis file under the audio folder, named without its extension, and decoded at each play.</summary>
internal sealed class Clip(Func<Stream> open, float seconds) : IAuthoredValue<Clip>
{
    public float Seconds => seconds;

    public static Clip Read(Node node, ContentReader reader)
    {
        var files = reader.App.Content;
        var path = $"audio/{reader.Read<string>(node)}.ogg";
        if (!files.Exists(path)) throw node.Error($"There is no clip {path}.");

        using var vorbis = new VorbisReader(files.Open(path));
        return new Clip(() => files.Open(path), (float)vorbis.TotalTime.TotalSeconds);
    }

    /// <summary>The clip as interleaved stereo at the mixer's rate.</summary>
    public float[] Decode(float gain)
    {
        using var vorbis = new VorbisReader(open());
        var channels = vorbis.Channels;
        // The spare frame stays zero, so the last frame has a neighbour to blend with.
        var source = new float[(vorbis.TotalSamples + 1) * channels];
        vorbis.ReadSamples(source, 0, source.Length);

        var step = (double)vorbis.SampleRate / Mixer.SampleRate;
        var samples = new float[(int)(vorbis.TotalSamples / step) * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Both sides of a frame share a position: at step 0.5, i = 6 and 7 give 1.5, halfway
            // between frames 1 and 2.
            var position = i / 2 * step;
            // The last term picks the side; for mono it is 0, so both sides get the one channel.
            var index = (int)position * channels + i % 2 % channels;
            samples[i] = gain * float.Lerp(source[index], source[index + channels], (float)(position % 1));
        }

        return samples;
    }
}
