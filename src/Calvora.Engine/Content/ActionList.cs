using System.Reflection;

namespace Calvora.Engine.Content;

/// <summary>
/// Authored calls of public methods or property setters, bound when they are read. Each is written
/// <c>[object] [Component.]Member [argument]</c>, or as <c>{ target | asset, call, with }</c>. Without an object, the
/// component is sought from the owner upwards and then in the whole scene; without a component, the entity is meant.
/// </summary>
public sealed class ActionList : IAuthoredValue<ActionList>
{
    private readonly List<Action> _calls = [];

    /// <summary>Runs the calls in order. A fault in one is logged and the others still run.</summary>
    public void Invoke()
    {
        foreach (var call in _calls) Log.Guard(call);
    }

    public static ActionList Read(Node node, ContentReader reader)
    {
        var list = new ActionList();
        foreach (var item in node as Sequence ?? (IEnumerable<Node>)[node])
        {
            list._calls.Add(Bind(item is Scalar line ? Split(line) : item.AsMapping(), reader));
        }

        return list;
    }

    private static Mapping Split(Scalar line)
    {
        string[] keys = line.Text is [>= 'A' and <= 'Z', ..] ? ["call", "with"] : ["target", "call", "with"];
        var words = line.Text.Split(' ', keys.Length);
        return new Mapping([.. keys.Zip(words, (key, word) => new Entry(Word(key), Word(word)))], line.Location);

        Scalar Word(string text) => new(text, line.Location);
    }

    private static Action Bind(Mapping written, ContentReader reader)
    {
        written.AllowOnly("target", "asset", "call", "with");
        var call = written.Require("call").AsText().Split('.');
        var target = FindTarget(written, call.Length > 1 ? call[0] : null, reader);
        var argument = written["with"];
        var given = argument is null ? 0 : 1;
        var methods = target.GetType().GetMethods();
        var method = methods
            .Where(m => m.Name == call[^1] || m.Name == $"set_{call[^1]}")
            .Where(m => m.GetParameters() is var all && all.Length >= given && all.Skip(given).All(p => p.IsOptional))
            .MinBy(m => m.GetParameters().Length)
            ?? throw written.Unknown($"{target.GetType().Name} call with {given} argument(s)", call[^1], methods.Select(m => m.Name));
        var arguments = method.GetParameters()
            .Select((parameter, i) => i < given ? reader.Read(argument!, parameter.ParameterType) : parameter.DefaultValue)
            .ToArray();
        return () =>
        {
            if (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null) is Task flow) Log.Watch(flow);
        };
    }

    private static object FindTarget(Mapping written, string? typeName, ContentReader reader)
    {
        if (written["asset"] is { } asset) return reader.Read<DataAsset>(asset);
        var named = written["target"];
        var entity = reader.Read<Entity>(named ?? new Scalar(".", written.Location));
        if (typeName is null) return entity;

        IEnumerable<Component> candidates = named is null
            ? Upwards(entity).Concat(reader.App.Scenes.Roots.SelectMany(Within))
            : Within(entity);
        return candidates.FirstOrDefault(component => IsA(component.GetType(), typeName))
            ?? throw written.Unknown("component", typeName, candidates.Select(component => component.GetType().Name));
    }

    private static IEnumerable<Component> Upwards(Entity? entity) =>
        entity is null ? [] : entity.Components.Concat(Upwards(entity.Parent));

    private static IEnumerable<Component> Within(Entity entity) => entity.SelfAndDescendants().SelectMany(e => e.Components);

    private static bool IsA(Type? type, string name) => type is not null && (type.Name == name || IsA(type.BaseType, name));
}
