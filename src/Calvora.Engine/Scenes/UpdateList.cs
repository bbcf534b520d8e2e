/*
 * Keeps, in running order, the components whose type overrides the named callback, and runs one
 * moment on them per pass. The reflection lookup is done once per type and cached.
 */
using System.Reflection;

namespace Calvora.Engine.Scenes;

/// <summary>The components that override one per-frame callback; the others cost nothing.</summary>
internal sealed class UpdateList(string callback, Component.Moment moment)
{
    private static readonly Comparer<Component> Order = Comparer<Component>.Create(Component.InRunningOrder);

    private readonly List<Component> _components = [];
    private readonly Dictionary<Type, bool> _overrides = [];

    public void Add(Component component)
    {
        if (!Overrides(component.GetType())) return;
        var index = _components.BinarySearch(component, Order);
        // With no equal entry, BinarySearch returns the complement of the insertion index: -3
        // means insert at 2. Zero or more means an equal entry is already listed.
        if (index < 0) _components.Insert(~index, component);
    }

    public void Run()
    {
        foreach (var component in _components)
        {
            if (component.IsLive && component.IsStarted) component.Run(moment);
        }

        // Removal waits until here because changing the list inside the foreach would make it
        // throw.
        _components.RemoveAll(static component => !component.IsLive);
    }

    private bool Overrides(Type type)
    {
        if (_overrides.TryGetValue(type, out var known)) return known;
        var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return _overrides[type] = method?.DeclaringType != typeof(Component);
    }
}
