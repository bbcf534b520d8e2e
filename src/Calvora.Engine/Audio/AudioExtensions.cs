/*
 * Gives an application its one Mixer, made at first use.
 */
namespace Calvora.Engine.Audio;

public static class AudioExtensions
{
    extension(Application app)
    {
        public Mixer Audio => app.Service<Mixer>();
    }
}
