namespace Calvora.Engine.Audio.Scores;

/// <summary>A written note. Times are in steps; degree 0 is the key note and 7 its octave.</summary>
internal readonly record struct Note(double Start, double Length, int Degree, int Semitones, bool IsAccented);
