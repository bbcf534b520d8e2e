namespace Calvora.Engine.Scenes;

/// <summary>
/// How content names objects. A name means the nearest object so called: the shallowest below the one that asks, else
/// that one itself, else the same from its parent, and so on up to the scene. In "a/b", b is sought below a;
/// "." is the asking object and ".." its parent. Several results mean that the name is ambiguous.
/// </summary>
internal static class NameSearch
{
    public static List<Entity> From(Entity origin, string path)
    {
        var names = path.Split('/');
        var found = names[0] is "." or ".." ? Step(origin, names[0]) : Outwards(origin, names[0]);
        foreach (var name in names.Skip(1)) found = [.. found.SelectMany(entity => Step(entity, name))];
        return found;
    }

    /// <summary>The nodes of that name at the first depth that has any.</summary>
    public static List<T> Shallowest<T>(
        IReadOnlyList<T> level, Func<T, bool> matches, Func<T, IReadOnlyList<T>> childrenOf)
    {
        for (; level.Count > 0; level = [.. level.SelectMany(childrenOf)])
        {
            if (level.Where(matches).ToList() is { Count: > 0 } found) return found;
        }

        return [];
    }

    public static List<Entity> Below(IReadOnlyList<Entity> level, string name) =>
        Shallowest(level, entity => entity.Name == name, entity => entity.Children);

    private static List<Entity> Step(Entity from, string name) => name switch
    {
        "." => [from],
        ".." => from.Parent is null ? [] : [from.Parent],
        _ => Below(from.Children, name),
    };

    private static List<Entity> Outwards(Entity origin, string name)
    {
        for (var scope = origin; scope is not null; scope = scope.Parent)
        {
            if (Below(scope.Children, name) is { Count: > 0 } found) return found;
            if (scope.Name == name) return [scope];
        }

        return Below(origin.App.Scenes.Roots, name);
    }
}
