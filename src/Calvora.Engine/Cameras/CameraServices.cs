/*
 * Lets code write app.Camera for the Camera that the application's service lookup returns.
 */
namespace Calvora.Engine.Cameras;

public static class CameraServices
{
    extension(Application app)
    {
        public Camera Camera => app.Service<Camera>();
    }
}
