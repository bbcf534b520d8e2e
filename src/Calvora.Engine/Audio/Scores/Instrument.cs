namespace Calvora.Engine.Audio.Scores;

/// <summary>The presets of the sound bank that scores use, numbered as 128 × bank + program.</summary>
internal enum Instrument
{
    Celesta = 8,
    Bells = 9,
    Marimba = 12,
    Dulcimer = 15,
    Organ = 20,
    Lute = 24,
    Bass = 32,
    Cello = 42,
    Tremolo = 44,
    Pizzicato = 45,
    Lyre = 46,
    Timpani = 47,
    Strings = 48,
    Choir = 52,
    Trumpet = 56,
    Trombone = 57,
    Tuba = 58,
    Horn = 60,
    Reed = 68,
    LowReed = 69,
    Bassoon = 70,
    Clarinet = 71,
    Flute = 73,
    Recorder = 74,
    Panpipes = 75,
    Ocarina = 79,
    Chip = 80,
    Pad = 89,
    GreatDrum = 116,

    /// <summary>A kit whose seven degrees are seven different drums.</summary>
    Drums = 128 * 128,
}
