/*
 * Offers the application's Devices service as a property.
 */
namespace Calvora.Engine.Input;

public static class ApplicationInput
{
    extension(Application app)
    {
        public Devices Input => app.Service<Devices>();
    }
}
