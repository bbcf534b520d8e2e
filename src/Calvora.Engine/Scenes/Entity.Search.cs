namespace Calvora.Engine.Scenes;

public sealed partial class Entity
{
    /// <summary>The first component of this class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>Looks at this entity first, then upwards.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks at this entity first, active or not, then downwards in authored order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in _children)
        {
            if ((includeInactive || child.IsActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> AllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The entity that a name or path means from here (see <see cref="NameSearch"/>), or null.</summary>
    public Entity? Find(string path) => NameSearch.From(this, path).FirstOrDefault();

    public IEnumerable<Entity> SelfAndDescendants()
    {
        var pending = new Stack<Entity>([this]);
        while (pending.TryPop(out var entity))
        {
            yield return entity;
            for (var i = entity._children.Count - 1; i >= 0; i--) pending.Push(entity._children[i]);
        }
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.IsActiveSelf) child.Collect(found, includeInactive);
        }
    }
}
