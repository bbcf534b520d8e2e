namespace Calvora.Engine.Scenes;

/// <summary>Holds the loaded scene's entities, and those kept across scenes.</summary>
public sealed class SceneStage
{
    private const string Folder = "scenes";

    private readonly Application _app;
    private readonly List<Entity> _doomed = [];
    private CancellationTokenSource _lifetime = new();
    private TaskCompletionSource? _arrival;
    private string? _next;
    private long _order;

    internal SceneStage(Application app)
    {
        _app = app;
        Schedule = new Schedule(app.Loop);
        app.Loop.Add(FramePhase.Cleanup, DestroyDoomed);
    }

    /// <summary>Raised with the new scene's name once its components are enabled, before any has started.</summary>
    public event Action<string>? Loaded;

    /// <summary>Raised with the old scene's name while it is still whole.</summary>
    public event Action<string>? Unloading;

    /// <summary>The loaded scene; empty before the first.</summary>
    public string Name { get; private set; } = "";

    public bool IsLoading => _next is not null;

    /// <summary>Cancelled when the loaded scene goes.</summary>
    public CancellationToken Lifetime => _lifetime.Token;

    /// <summary>Changes whenever an entity is made, destroyed, moved in the tree, activated or deactivated.</summary>
    public long Revision { get; private set; }

    public IReadOnlyList<Entity> Roots => RootList;

    public IEnumerable<string> AllNames => _app.Content.Ids(Folder, ".yaml");

    internal List<Entity> RootList { get; } = [];

    internal Schedule Schedule { get; }

    public bool Exists(string name) => _app.Content.Exists($"{Folder}/{name}.yaml");

    /// <summary>Replaces the scene at the start of the next update. Of several requests, the last one counts.</summary>
    public void Load(string name)
    {
        if (Exists(name)) _next = name;
        else Log.Error($"There is no scene '{name}'{Spelling.Hint(name, AllNames)}");
    }

    /// <summary>As <see cref="Load"/>; ends just after <see cref="Loaded"/>.</summary>
    public Task LoadAsync(string name)
    {
        if (!Exists(name)) return Task.FromException(new ArgumentException($"There is no scene '{name}'."));
        _next = name;
        return (_arrival ??= new TaskCompletionSource()).Task;
    }

    /// <summary>Replaces the scene at once by one whose components are filled but never called, to be checked.</summary>
    public void Inspect(string name)
    {
        Unload();
        Build(name);
    }

    /// <summary>As the other <see cref="Inspect(string)"/>, for a template on its own.</summary>
    public void Inspect(Template template)
    {
        Unload();
        Name = "";
        template.Build(null);
    }

    /// <summary>Makes an empty, active entity.</summary>
    public Entity Create(string name, Entity? parent = null)
    {
        var entity = CreateDormant(name, parent, isActive: true);
        Entity.Wake([entity]);
        return entity;
    }

    /// <summary>The first component of this class or interface in authored order, or null.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            if ((includeInactive || root.IsActive) && root.GetInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    /// <summary>The shallowest entity of that name or path, active or not, or null.</summary>
    public Entity? Find(string path)
    {
        var names = path.Split('/', 2);
        return NameSearch.Below(Roots, names[0])
            .Select(entity => names.Length == 1 ? entity : entity.Find($"./{names[1]}"))
            .FirstOrDefault(entity => entity is not null);
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in RootList)
        {
            if (includeInactive || root.IsActive) root.Collect(found, includeInactive);
        }

        return found;
    }

    internal Entity CreateDormant(string name, Entity? parent, bool isActive)
    {
        var entity = new Entity(_app, name, parent, isActive, NextOrder());
        entity.Siblings.Add(entity);
        Touch();
        return entity;
    }

    internal long NextOrder() => ++_order;

    internal void Touch() => Revision++;

    internal void DestroyLater(Entity entity) => _doomed.Add(entity);

    internal void SwitchIfAsked()
    {
        if (_next is not { } name) return;
        var arrival = _arrival;
        Unload();
        // A flow that unwinds with the old scene must not redirect the new one.
        (_next, _arrival) = (null, null);
        Entity.Wake(Build(name));
        Raise(Loaded);
        arrival?.TrySetResult();
    }

    internal void UnloadEverything()
    {
        Unload();
        Entity.DestroyNow([.. RootList]);
    }

    private List<Entity> Build(string name)
    {
        Name = name;
        List<Entity> roots = [];
        Log.Guard(() => roots = EntityBuilder.Build(_app, Blueprints.OfScene(_app, $"{Folder}/{name}.yaml"), null));
        return roots;
    }

    private void Unload()
    {
        if (Name != "") Raise(Unloading);
        Log.Guard(_lifetime.Cancel);
        // What the dying components create goes with them.
        while (RootList.Where(root => !root.IsKept).ToList() is { Count: > 0 } leaving) Entity.DestroyNow(leaving);
        _lifetime = new CancellationTokenSource();
        Touch();
    }

    private void Raise(Action<string>? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) Log.Guard(() => listener(Name));
    }

    private void DestroyDoomed()
    {
        while (_doomed.Count > 0)
        {
            var batch = _doomed.FindAll(static entity => !entity.IsDestroyed);
            _doomed.Clear();
            Entity.DestroyNow(batch);
            Touch();
        }
    }
}
