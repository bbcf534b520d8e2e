namespace Calvora.Engine.Audio.Scores;

/// <summary>A MIDI key of one staff going down at a time in seconds, or up when the velocity is 0.</summary>
internal readonly record struct Stroke(double Time, int Staff, int Key, int Velocity);
