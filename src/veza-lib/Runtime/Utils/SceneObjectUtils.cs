/*
 * Switches a sequence of entities on or off in its own order; an empty sequence does nothing.
 */
namespace VuroVor.Core;

public static class SceneObjectUtils
{
    public static void Activate(this IEnumerable<Entity> entities)
    {
        foreach (var entity in entities) entity.SetActive(true);
    }

    public static void Deactivate(this IEnumerable<Entity> entities)
    {
        foreach (var entity in entities) entity.SetActive(false);
    }
}
