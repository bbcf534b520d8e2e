using System.Collections.Concurrent;

namespace Calvora.Engine.Audio.Output;

/// <summary>Sums the channels for the device. It takes no lock, so a long frame never starves the sound.</summary>
internal sealed class Bus
{
    /// <summary>Above this level the mix is bent towards 1 rather than clipped.</summary>
    private const float Knee = 0.8f;

    private readonly ConcurrentQueue<Channel> _arriving = new();
    private readonly ConcurrentQueue<Exception> _faults = new();
    private readonly List<Channel> _channels = [];
    private readonly float[] _scratch = new float[1024];
    private volatile bool _hasDevice;

    /// <summary>Whether anyone has ever asked for samples.</summary>
    public bool HasDevice => _hasDevice;

    public Channel Add(Channel channel)
    {
        _arriving.Enqueue(channel);
        return channel;
    }

    /// <summary>Logs the sounds that could not be prepared. For the game thread, which owns the log.</summary>
    public void ReportFaults()
    {
        while (_faults.TryDequeue(out var fault)) Log.Exception(fault);
    }

    public void Render(Span<float> samples)
    {
        _hasDevice = true;
        while (_arriving.TryDequeue(out var channel)) _channels.Add(channel);

        samples.Clear();
        for (var start = 0; start < samples.Length; start += _scratch.Length)
        {
            Mix(samples.Slice(start, Math.Min(_scratch.Length, samples.Length - start)));
        }

        foreach (ref var sample in samples)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0) sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    private void Mix(Span<float> block)
    {
        for (var i = _channels.Count - 1; i >= 0; i--)
        {
            if (_channels[i].AddTo(block, _scratch.AsSpan(0, block.Length))) continue;

            if (_channels[i].Fault is { } fault) _faults.Enqueue(fault);
            _channels.RemoveAt(i);
        }
    }
}
