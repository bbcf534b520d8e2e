using Calvora.Engine.Audio;

namespace Calvora.Desktop;

/// <summary>
/// Feeds the sound card from a thread of its own, so loading never leaves a gap. With no card, silence.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;
    private const int FramesPerBlock = 512;

    // About 60 ms: enough to outlast a garbage collection, too little to hear as a delay.
    private const int BytesAhead = 5 * FramesPerBlock * Channels * sizeof(float);

    private readonly Mixer _mixer;
    private readonly SDL_AudioStream* _stream;
    private readonly Thread? _feeder;
    private volatile bool _isStopping;

    public Speaker(Mixer mixer)
    {
        _mixer = mixer;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (_stream is null) return;
        SDL_ResumeAudioStreamDevice(_stream);
        _feeder = new Thread(Feed) { Name = "Speaker", IsBackground = true, Priority = ThreadPriority.Highest };
        _feeder.Start();
    }

    public void Dispose()
    {
        _isStopping = true;
        _feeder?.Join();
        if (_stream is not null) SDL_DestroyAudioStream(_stream);
    }

    private void Feed()
    {
        const int Samples = FramesPerBlock * Channels;
        var block = stackalloc float[Samples];
        while (!_isStopping)
        {
            if (SDL_GetAudioStreamQueued(_stream) is < 0 or >= BytesAhead)
            {
                Thread.Sleep(4);
                continue;
            }
            _mixer.Render(new Span<float>(block, Samples));
            SDL_PutAudioStreamData(_stream, (nint)block, Samples * sizeof(float));
        }
    }
}
