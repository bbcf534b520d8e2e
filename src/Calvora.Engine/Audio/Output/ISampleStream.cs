namespace Calvora.Engine.Audio.Output;

internal interface ISampleStream
{
    /// <summary>Writes the next interleaved stereo samples and says how many: fewer than asked at the end.</summary>
    int Read(Span<float> samples);
}
