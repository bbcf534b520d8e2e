/*
 * Describes through reflection which members of a type content may fill, and reads or writes them
 * on an object. Of is the way in: it builds a type's table once through List, which calls Of again
 * for the base type, so each level of a hierarchy is cached in its own right. AsFields uses the
 * same table to bring shorthand into the shape of a mapping.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Calvora.Engine.Content;

/// <summary>A field or property marked <see cref="AuthoredAttribute"/>.</summary>
public sealed class AuthoredMember
{
    /// <summary>
    /// Reflection on a derived type leaves out the private fields of its bases, so each type lists
    /// just its own members and List adds the inherited ones.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, AuthoredMember>> Known = new();

    private AuthoredMember(MemberInfo info, AuthoredAttribute mark, NullabilityInfoContext nullability)
    {
        var name = info.Name.TrimStart('_');
        var declared = info is FieldInfo field ? nullability.Create(field) : nullability.Create((PropertyInfo)info);
        Info = info;
        Key = mark.Key ?? char.ToLowerInvariant(name[0]) + name[1..];
        Type = (info as FieldInfo)?.FieldType ?? ((PropertyInfo)info).PropertyType;
        IsMain = mark.Main;
        // Value types, nullable ones included, are never required. A default is not looked at
        // here, so a required member may still have one.
        IsRequired = !Type.IsValueType && declared.ReadState == NullabilityState.NotNull;
    }

    public MemberInfo Info { get; }
    public string Key { get; }
    public Type Type { get; }
    public bool IsMain { get; }
    public bool IsRequired { get; }

    /// <summary>The type's authored members by key, inherited ones included.</summary>
    public static IReadOnlyDictionary<string, AuthoredMember> Of(Type type) => Known.GetOrAdd(type, List);

    /// <summary>What is written for an object, as keys and values even where it is a bare value.</summary>
    public static Mapping AsFields(Type type, Node node)
    {
        // A null goes the way of a mapping and is not handed to the main member.
        if (node is Mapping || node.IsNull) return node.AsMapping();
        var main = Of(type).Values.FirstOrDefault(member => member.IsMain)
            ?? throw node.Error($"{type.Name} is written as keys and values ({string.Join(", ", Of(type).Keys)})");
        // A tag on the bare value named the object's type, not the member's.
        Node value = node.Tag is null ? node
            : node is Scalar scalar ? new Scalar(scalar.Text, node.Location, scalar.IsQuoted)
            : new Sequence(node.AsSequence(), node.Location);
        // For SoundSource, whose main member is Sound, a bare value x becomes the mapping { sound:
        // x }.
        return new Mapping([new(new Scalar(main.Key, node.Location), value)], node.Location);
    }

    public object? Get(object target) =>
        Info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)Info).GetValue(target);

    public void Set(object target, object? value)
    {
        // The flag lets an exception thrown by a setter through as it is, not wrapped in a
        // TargetInvocationException.
        if (Info is FieldInfo field) field.SetValue(target, value);
        else ((PropertyInfo)Info).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static OrderedDictionary<string, AuthoredMember> List(Type type)
    {
        var members = new OrderedDictionary<string, AuthoredMember>();
        var nullability = new NullabilityInfoContext();
        foreach (var info in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared)))
        {
            if (info.GetCustomAttribute<AuthoredAttribute>(inherit: false) is not { } mark) continue;
            var member = new AuthoredMember(info, mark, nullability);
            // Fields come first, so a property with the same key replaces the field's entry.
            members[member.Key] = member;
        }

        if (type.BaseType is null) return members;
        // TryAdd keeps the derived type's member where a base has the same key; inherited keys
        // come after its own.
        foreach (var (key, inherited) in Of(type.BaseType)) members.TryAdd(key, inherited);
        return members;
    }
}
