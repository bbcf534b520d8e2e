namespace Calvora.Engine.Audio.Scores;

/// <summary>A score as it is written: a key, a pace, named phrases and the voices that play them.</summary>
internal sealed class Manuscript
{
    private const int MostVoices = 9;
    private const int MiddleC = 60;

    /// <summary>Beats a minute; a beat is two steps.</summary>
    [Authored] private float _tempo = 120;

    /// <summary>Steps in a bar.</summary>
    [Authored] private int _bar = 8;

    /// <summary>The key note, a letter from c to b upwards of middle C.</summary>
    [Authored] private string _key = "c";

    [Authored] private Mode _mode;
    [Authored] private Dictionary<string, string> _phrases = [];

    /// <summary>The roots of the chords, written like a voice whose every step is a whole bar.</summary>
    [Authored] private string _chords = "1";

    [Authored] public float Reverb { get; private set; } = 0.4f;

    [Authored] public Staff[] Voices { get; private set; } = [];

    private static ReadOnlySpan<int> MajorScale => [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Low drum, high drum, tambourine, finger cymbals, wood block, bass drum, cymbal.</summary>
    private static ReadOnlySpan<int> DrumKeys => [64, 62, 54, 81, 76, 36, 49];

    /// <summary>Every stroke in order, and the length in seconds. Short voices repeat to fill the longest.</summary>
    public (Stroke[] Strokes, float Seconds) Perform()
    {
        if (Voices.Length is 0 or > MostVoices) throw new FormatException($"A score has 1 to {MostVoices} voices.");
        if (_key is not [>= 'a' and <= 'g']) throw new FormatException("The key is a letter from a to g.");
        if (_tempo <= 0 || _bar <= 0) throw new FormatException("The tempo and the bar must be above 0.");

        var lines = Array.ConvertAll(Voices, staff => Read(staff.Play, _bar));
        var chords = Read(_chords, bar: 1);
        var steps = lines.Max(line => line.Steps);
        if (chords.Steps > 1 && chords.Steps * _bar != steps)
        {
            throw new FormatException($"There are chords for {chords.Steps} bars and music for {steps / _bar}.");
        }

        var step = 30.0 / _tempo;
        var strokes = new List<Stroke>();
        for (var staff = 0; staff < lines.Length; staff++)
        {
            var line = lines[staff];
            if (line.Steps == 0 || steps % line.Steps != 0)
            {
                throw new FormatException($"Voice {staff + 1} has {line.Steps} steps, which do not fill {steps}.");
            }

            for (var offset = 0; offset < steps; offset += line.Steps)
            {
                foreach (var note in line.Notes)
                {
                    var start = offset + note.Start;
                    var end = Math.Min(start + note.Length * Voices[staff].Sustain, steps);
                    var root = Voices[staff].Follows ? chords.DegreeAt(start / _bar) : 0;
                    var key = KeyOf(note with { Degree = note.Degree + root }, Voices[staff]);
                    strokes.Add(new Stroke(start * step, staff, key, VelocityOf(note)));
                    strokes.Add(new Stroke(end * step, staff, key, 0));
                }
            }
        }

        return ([.. strokes.OrderBy(stroke => stroke.Time).ThenBy(stroke => stroke.Velocity)], (float)(steps * step));
    }

    private Notation Read(string text, int bar)
    {
        var notation = new Notation(_phrases, bar);
        notation.Read(text);
        return notation;
    }

    private int KeyOf(Note note, Staff staff)
    {
        if (staff.Instrument == Instrument.Drums) return DrumKeys[(note.Degree % 7 + 7) % 7];

        var keyNote = MiddleC + MajorScale["cdefgab".IndexOf(_key[0])] + 12 * staff.Octave;
        return keyNote + SemitonesTo((int)_mode + note.Degree) - SemitonesTo((int)_mode) + note.Semitones;
    }

    private static int SemitonesTo(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return 12 * octave + MajorScale[degree - 7 * octave];
    }

    // Players lean on the first note of a bar, and no two of the others are quite alike.
    private int VelocityOf(Note note) =>
        note.IsAccented ? 120 : note.Start % _bar == 0 ? 102 : 84 + (int)(note.Start * 37) % 11;
}
