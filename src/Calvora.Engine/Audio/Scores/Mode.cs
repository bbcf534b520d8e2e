namespace Calvora.Engine.Audio.Scores;

/// <summary>The seven modes, each starting one degree further along the major scale than the one before.</summary>
internal enum Mode
{
    Major,
    Dorian,
    Phrygian,
    Lydian,
    Mixolydian,
    Minor,
    Locrian,
}
