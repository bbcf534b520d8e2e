namespace Calvora.Engine.Scenes;

/// <summary>An authored object that code copies into the scene. Written as an id, or in place as an object.</summary>
public sealed class Template : IAuthoredValue<Template>
{
    private readonly Application _app;
    private readonly Blueprint _blueprint;

    private Template(Application app, Blueprint blueprint) => (_app, _blueprint) = (app, blueprint);

    public static Template Load(Application app, string id) =>
        Read(new Scalar(id, new Location(Blueprints.TemplateFolder, 0)), new ContentReader(app));

    public static Template Read(Node node, ContentReader reader)
    {
        var library = reader.App.Service<TemplateLibrary>();
        object key = node is Scalar id ? id.Text : node;
        if (library.Copied.TryGetValue(key, out var known)) return known;
        var written = node is Scalar ? new Mapping([new(new Scalar("template", node.Location), node)], node.Location) : node;
        return library.Copied[key] = new Template(reader.App, Blueprints.OfObject(reader.App, written));
    }

    /// <summary>Makes a copy. Its active components are created and enabled before this returns.</summary>
    /// <param name="prepare">Runs first, on the filled but still dormant copy.</param>
    public Entity Create(Entity? parent = null, Action<Entity>? prepare = null)
    {
        var entity = Build(parent);
        prepare?.Invoke(entity);
        Entity.Wake([entity]);
        return entity;
    }

    /// <summary>Makes a copy and returns that component of its root.</summary>
    public T Create<T>(Entity? parent = null) where T : class => Create(parent).Require<T>();

    internal Entity Build(Entity? parent) => EntityBuilder.Build(_app, [_blueprint], parent)[0];
}
