/*
 * Renders a score block by block, with _time as the position in seconds and _next as the first
 * stroke not yet played. The constructor sets up one MIDI channel per staff; Read then alternates
 * between sending the strokes that are due and rendering up to 64 frames. Without a loop it fades
 * out after the last step and returns a short count.
 */
using Calvora.Engine.Audio.Output;
using MeltySynth;

namespace Calvora.Engine.Audio.Scores;

/// <summary>Plays a score on a synthesiser of its own. In a loop the last notes ring on into the first.</summary>
internal sealed class ScoreStream : ISampleStream
{
    /// <summary>How long a score is left to ring after its last step.</summary>
    public const float TailSeconds = 0.8f;

    private const int Block = 64;
    private const int ControlChange = 0xB0;
    private const int ProgramChange = 0xC0;
    private const int BankControl = 0;
    private const int VolumeControl = 7;
    private const int PanControl = 10;
    private const int ReverbControl = 91;

    private readonly Score _score;
    private readonly Synthesizer _synthesizer;
    private readonly bool _loop;
    private double _time;
    private int _next;

    public ScoreStream(Score score, SoundBank bank, float gain, bool loop, float from)
    {
        (_score, _loop, _time) = (score, loop, from);
        // Strokes are sorted by time, so this count is also the index of the first one to play.
        _next = score.Strokes.Count(stroke => stroke.Time < from);
        _synthesizer = bank.CreateSynthesizer();
        _synthesizer.MasterVolume = gain;
        for (var channel = 0; channel < score.Staves.Length; channel++)
        {
            var staff = score.Staves[channel];
            // MIDI applies a bank at the next program change, so the bank goes first. Drums,
            // 16384, becomes bank 128, program 0.
            Control(channel, BankControl, (int)staff.Instrument / 128);
            _synthesizer.ProcessMidiMessage(channel, ProgramChange, (int)staff.Instrument % 128, 0);

            // The synthesiser squares the channel volume.
            Control(channel, VolumeControl, (int)(127 * MathF.Sqrt(Math.Clamp(staff.Volume, 0, 1))));
            Control(channel, PanControl, (int)(64 + 63 * staff.Pan));
            Control(channel, ReverbControl, (int)(127 * score.Reverb));
        }
    }

    public int Read(Span<float> samples)
    {
        Span<float> left = stackalloc float[Block];
        Span<float> right = stackalloc float[Block];
        var written = 0;
        while (written < samples.Length && _time < _score.Seconds + TailSeconds)
        {
            // Strokes are sent only between blocks, so one that falls inside a block sounds at the
            // start of the next.
            PlayDueStrokes();
            var frames = Math.Min(Block, (samples.Length - written) / 2);
            _synthesizer.Render(left[..frames], right[..frames]);
            for (var i = 0; i < frames; i++)
            {
                // Stays at 1 until the score's end, then falls in a straight line: 0.4 seconds
                // later it is 0.5.
                var tail = (float)Math.Clamp((_score.Seconds + TailSeconds - _time) / TailSeconds, 0, 1);
                samples[written++] = left[i] * tail;
                samples[written++] = right[i] * tail;
                _time += 1.0 / Mixer.SampleRate;
            }
        }

        return written;
    }

    private void PlayDueStrokes()
    {
        if (_loop && _time >= _score.Seconds)
        {
            // Resetting _next skips releases due at the very end, so held keys are let go here,
            // with their natural decay. The overshoot past the end is kept in _time, so loops do
            // not drift.
            _synthesizer.NoteOffAll(immediate: false);
            (_time, _next) = (_time - _score.Seconds, 0);
        }

        for (; _next < _score.Strokes.Length && _score.Strokes[_next].Time <= _time; _next++)
        {
            var stroke = _score.Strokes[_next];
            // Velocity 0 releases the key. At equal times releases are sorted first, so a repeated
            // note is not cut off by the end of the one before.
            _synthesizer.NoteOn(stroke.Staff, stroke.Key, stroke.Velocity);
        }
    }

    private void Control(int channel, int control, int value) =>
        _synthesizer.ProcessMidiMessage(channel, ControlChange, control, value);
}
