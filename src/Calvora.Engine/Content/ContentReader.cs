/*
 * Converts a YAML node to a requested type by trying kinds of type in a fixed order, ending with a
 * plain object whose members Fill sets. Nested values come back through Read, directly or by way
 * of CollectionReader, so the same rules hold at every depth. Read throws on a bad value, while
 * Fill logs the mistake and goes on, so one load can report several. Names of objects are looked
 * up from Owner.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Calvora.Engine.Content;

/// <summary>Turns YAML nodes into typed values, strictly: whatever it does not understand is an error.</summary>
/// <param name="owner">The entity from which names of objects are sought; null outside a scene.</param>
public sealed class ContentReader(Application app, Entity? owner = null)
{
    /// <summary>
    /// Shared by all readers, so the reflection in FindOwnReader is not repeated for each node. A
    /// null entry records that the type has no reader of its own.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<Node, ContentReader, object?>?> OwnReaders = new();

    public Application App { get; } = app;

    public Entity? Owner { get; } = owner;

    public T Read<T>(Node node) => (T)Read(node, typeof(T))!;

    public object? Read(Node node, Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } plain) return node.IsNull ? null : Read(node, plain);
        if (typeof(Node).IsAssignableFrom(type)) return node;
        if (ScalarReader.Handles(type)) return ScalarReader.Read(node, type);
        // Must come before the null test below: a collection left blank reads as empty, not as
        // null.
        if (CollectionReader.Handles(type)) return CollectionReader.Read(node, type, this);
        if (node is { IsNull: true, Tag: null } && !type.IsValueType) return null;
        if (OwnReaders.GetOrAdd(type, FindOwnReader) is { } own) return own(node, this);
        if (type == typeof(Entity)) return FindEntity(node);
        if (typeof(DataAsset).IsAssignableFrom(type)) return App.Assets.Read(node, type, this);
        // For an interface, an untagged single value names an object in the scene, while a tagged
        // node or a mapping goes on to be created as a new value.
        if (typeof(Component).IsAssignableFrom(type) || (type.IsInterface && node is Scalar { Tag: null }))
        {
            return FindComponent(node, type);
        }

        // A struct is filled inside its box, so the members set by Fill are kept in the value
        // returned.
        var value = Construction.Create(TypeOf(node, type));
        Fill(value, node);
        return value;
    }

    /// <summary>Fills the target's authored members. Each mistake is logged, and the other members are still filled.</summary>
    public void Fill(object target, Node node)
    {
        var members = AuthoredMember.Of(target.GetType());
        var fields = AuthoredMember.AsFields(target.GetType(), node);
        HashSet<string>? faulty = null;
        foreach (var (key, value) in fields)
        {
            try
            {
                var member = members.GetValueOrDefault(key.Text)
                    ?? throw key.Unknown($"{target.GetType().Name} field", key.Text, members.Keys);
                // ScalarReader turns a null text into "", so an optional string is set to null
                // here instead. A required one becomes "" and passes the null test below.
                member.Set(target, value.IsNull && member.Type == typeof(string) && !member.IsRequired
                    ? null
                    : Read(value, member.Type));
            }
            catch (Exception mistake)
            {
                // A ContentException already has the exact place, perhaps deep inside the value;
                // anything else is given the value's location and the key.
                Log.Exception(mistake as ContentException ?? value.Error($"{key.Text}: {mistake}"));
                (faulty ??= []).Add(key.Text);
            }
        }

        foreach (var member in members.Values)
        {
            // A member that already failed is skipped, so that one mistake is not also reported as
            // a missing field.
            if (!member.IsRequired || member.Get(target) is not null || faulty?.Contains(member.Key) == true) continue;
            // A component's missing requirement is met by the first other component of a fitting
            // type on the same entity.
            var sibling = (target as Component)?.Entity.Components
                .FirstOrDefault(other => other != target && member.Type.IsInstanceOfType(other));
            if (sibling is not null) member.Set(target, sibling);
            else Log.Exception(node.Error($"{target.GetType().Name} needs '{member.Key}'"));
        }
    }

    /// <summary>The type that a node's tag names, or the expected one where it has no tag.</summary>
    public Type TypeOf(Node node, Type expected) =>
        node.Tag is { } tag ? App.Types.Resolve(tag, expected, node)
        : expected.IsAbstract ? throw node.Error($"say which kind of {expected.Name} this is, with a !Tag")
        : expected;

    private Entity FindEntity(Node node)
    {
        var path = node.AsText();
        // Exactly one match is accepted; with several, the error shows the first two.
        return NameSearch.From(Owner ?? throw node.Error("only a scene or a template can name an object"), path) switch
        {
            [var only] => only,
            [] => throw node.Unknown("object", path, App.Scenes.Roots.SelectMany(root => root.SelfAndDescendants())
                .Select(entity => entity.Name)),
            var many => throw node.Error($"'{path}' could be {many[0]} or {many[1]}: write a longer path"),
        };
    }

    // An object stands for the one such component inside it too, so that a template's inner parts need not be known.
    private Component FindComponent(Node node, Type type)
    {
        // The entity's own components win, and the first that fits is taken. Only if none fits are
        // its children searched, inactive ones included, and there two matches are as much an
        // error as none.
        var entity = FindEntity(node);
        return entity.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? (entity.AllInChildren<Component>(includeInactive: true).FindAll(type.IsInstanceOfType) is [var only]
                ? only
                : throw node.Error($"'{entity}' has no {type.Name}"));
    }

    /// <summary>
    /// The interface must name this very type: a class that merely inherits IAuthoredValue of its
    /// base gets null and is read in the ordinary way.
    /// </summary>
    private static Func<Node, ContentReader, object?>? FindOwnReader(Type type) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAuthoredValue<>)
            && face.GenericTypeArguments[0] == type)
            ? typeof(ContentReader).GetMethod(nameof(ReadOwn), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type).CreateDelegate<Func<Node, ContentReader, object?>>()
            : null;

    /// <summary>
    /// A static abstract member can only be called through a type parameter, hence this generic
    /// step, which FindOwnReader finds by name.
    /// </summary>
    private static object? ReadOwn<T>(Node node, ContentReader reader) where T : IAuthoredValue<T> => T.Read(node, reader);
}
