using System.Reflection;
using Calvora.Engine.Interface;

namespace Calvora.Engine.Animation;

/// <summary>
/// Names a property as <c>object.Component.property</c>. Without an object it is the animated object's own; without
/// a component it is the object's placement, or else belongs to the first component that has it. The alpha of an
/// object with a canvas group is the group's, so that a panel fades with what it holds.
/// </summary>
internal readonly record struct PropertyPath(string? Object, string? Component, string Name)
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    public static PropertyPath Parse(string text)
    {
        var parts = text.Split('.');
        var owners = parts.Length - 1;
        var component = owners > 0 && parts[owners - 1] is [>= 'A' and <= 'Z', ..] ? parts[--owners] : null;
        return new(owners > 0 ? string.Join('/', parts[..owners]) : null, component, parts[^1]);
    }

    /// <summary>The property as found from <paramref name="root"/>, or null when there is none.</summary>
    public Property? Bind(Entity root)
    {
        if ((Object is null ? root : root.Find(Object)) is not { } entity) return null;
        if (Component is null && Placement.Bind(entity, Name) is { } placement) return placement;
        if (Component is null && Name == "alpha" && entity.Get<CanvasGroup>() is { } group)
            return Property.Of(() => group.Alpha, alpha => group.Alpha = alpha);
        if (OfComponents(entity, Name) is { } property) return property;
        if (Name == "color") return OfComponents(entity, "tint");
        return Name == "alpha" && OfComponents(entity, "color") is { } color ? AlphaOf(color) : null;
    }

    public override string ToString() => string.Join('.', new[] { Object, Component, Name }.OfType<string>());

    private Property? OfComponents(Entity entity, string name)
    {
        foreach (var component in entity.Components)
        {
            var type = component.GetType();
            if (Component is not null && type.Name != Component) continue;
            if (type.GetProperty(name, Members) is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } member)
                return Property.Of(component, member);
        }

        return null;
    }

    private static Property AlphaOf(Property color) => Property.Of(
        () => color.Value.Numbers.W,
        alpha => color.Value = new(color.Value.Numbers with { W = alpha }));
}
