namespace Calvora.Engine.Audio;

/// <summary>A group of sounds that is turned up, down or off together.</summary>
public enum SoundTrack
{
    Music,
    Effects,
    Interface,
}
