/*
 * Starts a sound on entry, unless the performance is skipping or its lens is muted. A clip with a
 * length loops the sound and stops it on exit.
 */
using Calvora.Engine.Audio;
using Calvora.Engine.Video;

namespace Calvora.Engine.Animation;

/// <summary><c>sound: rumble</c>. With a length it repeats for that long; without one it plays out.</summary>
[Verb("sound")]
internal sealed class SoundClip : TimelineClip
{
    [Authored(Main = true)] private Sound _sound = null!;
    [Authored] private SoundTrack _track = SoundTrack.Effects;
    [Authored] private float _volume = 1;

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var lens = performance.Root.GetInParents<Lens>();
        // Held per binding and shared by both actions; it stays null if Enter returned early, and
        // then exit stops nothing.
        Voice? voice = null;
        return ClipBehaviour.Of(Enter, Duration > 0 ? () => voice?.Stop(0.3f) : null);

        void Enter()
        {
            if (performance.IsSkipping || lens is { IsMuted: true }) return;
            voice = performance.App.Audio.Play(_sound, _track, _volume, loop: Duration > 0);
        }
    }
}
