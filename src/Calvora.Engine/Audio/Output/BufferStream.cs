/*
 * Copies the buffer out piece by piece, keeping its position between reads; a short count means
 * the end.
 */
namespace Calvora.Engine.Audio.Output;

/// <summary>Reads ready-made samples, once or round and round.</summary>
internal sealed class BufferStream(float[] buffer, bool loop, float from) : ISampleStream
{
    /// <summary>
    /// A start past the end is clamped: it reads nothing, or wraps to 0 when looping.
    /// </summary>
    private int _position = Math.Min(Samples.In(from), buffer.Length);

    public int Read(Span<float> samples)
    {
        var written = 0;
        while (written < samples.Length)
        {
            if (loop && _position == buffer.Length) _position = 0;
            var count = Math.Min(samples.Length - written, buffer.Length - _position);
            // Also ends an empty looping buffer, which would otherwise spin forever.
            if (count == 0) break;

            buffer.AsSpan(_position, count).CopyTo(samples[written..]);
            _position += count;
            written += count;
        }

        return written;
    }
}
