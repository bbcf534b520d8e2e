/*
 * Lets callers write app.Art, app.Stage or app.Screen; each read asks Service again.
 */
namespace Calvora.Engine.Drawing;

public static class DrawingServices
{
    extension(Application app)
    {
        public ArtLibrary Art => app.Service<ArtLibrary>();

        public Stage Stage => app.Service<Stage>();

        public Screen Screen => app.Service<Screen>();
    }
}
