/*
 * Writes a 44-byte RIFF header and then the samples in one forward pass, so both sizes are worked
 * out from the sample count first.
 */
using Calvora.Engine.Audio;

namespace Calvora.Tools.Audio;

public static class WaveFile
{
    /// <summary>
    /// Typed short because BinaryWriter takes each field's width from its type; an int would shift
    /// the rest of the header.
    /// </summary>
    private const short Pcm = 1;
    private const short Channels = 2;
    private const short FrameBytes = Channels * sizeof(short);

    /// <summary>Saves the mixer's interleaved stereo in 16 bits, making the folder if need be.</summary>
    public static void Write(string path, ReadOnlySpan<float> samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new BinaryWriter(File.Create(path));
        var dataBytes = samples.Length * sizeof(short);
        file.Write("RIFF"u8);
        // Counts what follows this field: 4 + 24 + 8 header bytes plus the data, so two stereo
        // frames give 36 + 8 = 44.
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(dataBytes);
        // Clamping keeps peaks beyond full scale from overflowing the short; 1 becomes 32767 and
        // -1 becomes -32767.
        foreach (var sample in samples) file.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
