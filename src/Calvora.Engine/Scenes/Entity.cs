namespace Calvora.Engine.Scenes;

/// <summary>An object of a scene: a name, a place in a tree, and components.</summary>
public sealed partial class Entity
{
    private readonly List<Entity> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes a dormant entity: its components are not called before <see cref="Wake"/>.</summary>
    internal Entity(Application app, string name, Entity? parent, bool isActive, long order)
    {
        (App, Name, Parent, Order) = (app, name, parent, order);
        IsActiveSelf = isActive;
        IsActive = isActive && parent is not { IsActive: false };
    }

    public Application App { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public string Layer { get; set; } = "";

    /// <summary>Rises with every entity made: within a scene, it is the authored order.</summary>
    public long Order { get; }

    public Entity? Parent { get; private set; }
    public IReadOnlyList<Entity> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsActiveSelf { get; private set; }

    /// <summary>Whether this entity and all its ancestors are active.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsDormant { get; private set; } = true;
    internal bool IsKept { get; private set; }
    internal List<Entity> Siblings => Parent?._children ?? App.Scenes.RootList;

    /// <summary>The components concerned are created, enabled or disabled before this returns.</summary>
    public void SetActive(bool active)
    {
        if (IsActiveSelf == active || IsDestroyed) return;
        IsActiveSelf = active;
        RefreshActivity();
    }

    public void SetParent(Entity? parent, bool keepWorld = true)
    {
        if (IsDestroyed || parent == Parent) return;
        if (parent is not null && parent.IsWithin(this)) throw new ArgumentException($"{this} cannot hold itself.");
        var (position, rotation, scale) = (WorldPosition, WorldRotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        InvalidateWorld();
        if (keepWorld) (WorldPosition, WorldRotation, WorldScale) = (position, rotation, scale);
        App.Scenes.Touch();
        RefreshActivity();
    }

    /// <summary>True for the ancestor itself and all that it holds.</summary>
    public bool IsWithin(Entity ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the entity and its children at the end of this update.</summary>
    public void Destroy() => App.Scenes.DestroyLater(this);

    /// <summary>The children are switched off at once, so that a list can be emptied and filled in one frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
    }

    /// <summary>Moves the entity to the top of the tree, where scene changes leave it alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsKept = true;
    }

    /// <summary>Adds a component, which is created at once if the entity is active.</summary>
    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        component.Refresh();
        return component;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Attach(Component component)
    {
        component.Entity = this;
        component.Serial = App.Scenes.NextOrder();
        _components.Add(component);
    }

    /// <summary>Ends the dormancy of whole trees: all are created before any is enabled.</summary>
    internal static void Wake(IEnumerable<Entity> roots)
    {
        var entities = roots.SelectMany(root => root.SelfAndDescendants()).ToList();
        foreach (var entity in entities) entity.IsDormant = false;
        Refresh([.. entities.SelectMany(entity => entity._components)]);
    }

    /// <summary>Destroys whole trees in passes, so that every callback still finds the others in place.</summary>
    internal static void DestroyNow(IReadOnlyList<Entity> roots)
    {
        var components = roots.SelectMany(root => root.SelfAndDescendants()).Distinct()
            .SelectMany(entity => entity._components).ToList();
        foreach (var component in components) component.CancelLifetime();
        foreach (var component in components) component.Refresh();
        foreach (var component in components) component.Destroy();
        foreach (var root in roots) root.Siblings.Remove(root);
        foreach (var entity in roots.SelectMany(root => root.SelfAndDescendants()))
        {
            (entity.IsDestroyed, entity.IsActive) = (true, false);
        }
    }

    private static void Refresh(List<Component> components)
    {
        components.Sort(Component.InRunningOrder);
        foreach (var component in components) component.Create();
        foreach (var component in components) component.Refresh();
    }

    private void RefreshActivity()
    {
        var changed = new List<Component>();
        SpreadActivity(changed);
        App.Scenes.Touch();
        Refresh(changed);
    }

    private void SpreadActivity(List<Component> changed)
    {
        var active = IsActiveSelf && Parent is not { IsActive: false };
        if (active == IsActive) return;
        IsActive = active;
        changed.AddRange(_components);
        foreach (var child in _children) child.SpreadActivity(changed);
    }
}
