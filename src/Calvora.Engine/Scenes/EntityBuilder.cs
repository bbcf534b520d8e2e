/*
 * Works in two passes: Create walks each blueprint tree, parents before children, and queues the
 * components it attaches, then Build fills the queued ones. No component callback runs until the
 * returned roots go through Entity.Wake.
 */
namespace Calvora.Engine.Scenes;

/// <summary>Turns blueprints into dormant entities. All exist before any field is read, so they can name each other.</summary>
internal static class EntityBuilder
{
    public static List<Entity> Build(Application app, List<Blueprint> blueprints, Entity? parent)
    {
        var unread = new List<Component>();
        var roots = blueprints.ConvertAll(blueprint => Create(app, blueprint, parent, unread));
        foreach (var component in unread)
        {
            // Setting Enabled here only stores the flag, since a component that is not yet created
            // skips its Refresh.
            new ContentReader(app, component.Entity).Fill(component, component.Source!);
        }

        return roots;
    }

    private static Entity Create(Application app, Blueprint blueprint, Entity? parent, List<Component> unread)
    {
        var entity = app.Scenes.CreateDormant(blueprint.Name, parent, blueprint.IsActive);
        (entity.Position, entity.Rotation, entity.Scale) = (blueprint.Position, blueprint.Rotation, blueprint.Scale);
        (entity.Tag, entity.Layer) = (blueprint.Tag, blueprint.Layer);
        foreach (var (type, fields) in blueprint.Components)
        {
            var component = (Component)Construction.Create(type);
            component.Source = fields;
            entity.Attach(component);
            unread.Add(component);
        }

        // The result can be dropped because CreateDormant has already added the child to its
        // parent's list.
        foreach (var child in blueprint.Children) Create(app, child, entity, unread);
        return entity;
    }
}
