/*
 * Turns text into a growing list of timed notes and a step count that serves as the clock. Read
 * splits the text into words; ReadStep handles the signs of one word and advances the clock by
 * one, while ReadPhrase calls Read again on a named phrase's text. Nested phrases therefore share
 * the clock, the held notes and the bar check with the line around them.
 */
using System.Text.RegularExpressions;

namespace Calvora.Engine.Audio.Scores;

/// <summary>Reads one line of a score, in which each word is a step, a bar line, silent bars or a phrase.</summary>
internal sealed partial class Notation(IReadOnlyDictionary<string, string> phrases, int bar)
{
    /// <summary>
    /// Starts never decrease, since notes are only appended while Steps grows, and DegreeAt relies
    /// on that. Before the first note it finds a default Note, hence degree 0.
    /// </summary>
    private readonly List<Note> _notes = [];
    private readonly HashSet<string> _openPhrases = [];

    /// <summary>The notes from this index on are the ones that a dash holds.</summary>
    private int _sounding;

    public IReadOnlyList<Note> Notes => _notes;

    public int Steps { get; private set; }

    /// <summary>The degree of the last note struck at or before a step.</summary>
    public int DegreeAt(double step) => _notes.FindLast(note => note.Start <= step).Degree;

    /// <exception cref="FormatException">A word cannot be read, or a bar line is not at the end of a bar.</exception>
    public void Read(string text, int shift = 0)
    {
        foreach (var word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var match = WordPattern().Match(word);
            if (!match.Success) throw new FormatException($"Cannot read '{word}' in '{text}'.");

            // Shifts add up through nesting: 1>1 inside a phrase played with >2 gives degree 3.
            var moved = shift + Number(match, "up", 0) - Number(match, "down", 0);
            for (var i = Number(match, "times", 1); i > 0; i--)
            {
                if (match.Groups["phrase"] is { Success: true } phrase) ReadPhrase(phrase.Value, moved);
                else if (match.Groups["sign"] is { Success: true } signs) ReadStep(signs.Captures, moved);
                else if (word != "|") (Steps, _sounding) = (Steps + bar * Number(match, "bars", 1), _notes.Count);
                else if (Steps % bar != 0) throw new FormatException($"A bar of '{text}' is not {bar} steps long.");
            }
        }
    }

    private void ReadPhrase(string name, int shift)
    {
        if (!phrases.TryGetValue(name, out var text)) throw new FormatException($"There is no phrase '{name}'.");
        // A name stays open only while its text is read, so a phrase may recur but cannot reach
        // itself through others.
        if (!_openPhrases.Add(name)) throw new FormatException($"The phrase '{name}' contains itself.");

        Read(text, shift);
        _openPhrases.Remove(name);
    }

    private void ReadStep(CaptureCollection signs, int shift)
    {
        // The signs of a word share its step equally: 135 gives three notes of a third each, and
        // 1- gives one note of 0.5 + 0.5.
        var length = 1.0 / signs.Count;
        for (var i = 0; i < signs.Count; i++)
        {
            var sign = signs[i].Value;
            if (sign == "-")
            {
                for (var n = _sounding; n < _notes.Count; n++)
                {
                    _notes[n] = _notes[n] with { Length = _notes[n].Length + length };
                }

                continue;
            }

            // A rest leaves this past the last note, so a dash after it lengthens nothing.
            _sounding = _notes.Count;
            if (sign == ".") continue;

            foreach (var note in sign.Split('+'))
            {
                // With no shift, 3' is 2 + 7 = 9 and 5_ is 4 - 7 = -3.
                var degree = note[0] - '1' + shift + 7 * (note.Count('\'') - note.Count('_'));
                var semitones = note.Count('#') - note.Count('b');
                _notes.Add(new Note(Steps + i * length, length, degree, semitones, note.Contains('!')));
            }
        }

        Steps++;
    }

    private static int Number(Match match, string group, int otherwise) =>
        match.Groups[group].Success ? int.Parse(match.Groups[group].ValueSpan) : otherwise;

    [GeneratedRegex(
        """
        ^( \| | ~(?<bars>\d+) | (?<phrase>[a-z][a-z0-9-]*) | (?<sign> [-.] | [1-7]['_\#b!]* (\+[1-7]['_\#b!]*)* )+ )
        (>(?<up>\d+) | <(?<down>\d+))? (\*(?<times>\d+))? $
        """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex WordPattern();
}
