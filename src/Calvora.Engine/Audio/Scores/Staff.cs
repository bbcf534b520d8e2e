namespace Calvora.Engine.Audio.Scores;

/// <summary>One player's line in a score.</summary>
internal sealed class Staff
{
    [Authored] public Instrument Instrument { get; private set; } = Instrument.Lyre;

    [Authored] public string Play { get; private set; } = null!;

    /// <summary>Whether the line moves with the score's chords, its 1 being each chord's root.</summary>
    [Authored] public bool Follows { get; private set; }

    /// <summary>Octaves above the score's key note.</summary>
    [Authored] public int Octave { get; private set; }

    [Authored] public float Volume { get; private set; } = 0.8f;

    /// <summary>From -1, left, to 1, right.</summary>
    [Authored] public float Pan { get; private set; }

    /// <summary>How long notes sound against their written length: less is crisp, more lets strings ring.</summary>
    [Authored] public float Sustain { get; private set; } = 0.95f;
}
