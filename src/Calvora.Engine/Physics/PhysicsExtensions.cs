/*
 * Lets code reach the application's PhysicsWorld service as app.Physics.
 */
namespace Calvora.Engine.Physics;

public static class PhysicsExtensions
{
    extension(Application app)
    {
        public PhysicsWorld Physics => app.Service<PhysicsWorld>();
    }
}
