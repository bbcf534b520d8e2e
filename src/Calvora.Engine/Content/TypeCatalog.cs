using System.Collections.Concurrent;
using System.Reflection;

namespace Calvora.Engine.Content;

/// <summary>The types that content can name.</summary>
public sealed class TypeCatalog
{
    private static readonly ConcurrentDictionary<string, TypeCatalog> Known = new();

    private readonly ILookup<string, Type> _byName;

    private TypeCatalog(IReadOnlyList<Assembly> assemblies)
    {
        Assemblies = assemblies;
        _byName = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
            .ToLookup(type => type.Name);
    }

    public IReadOnlyList<Assembly> Assemblies { get; }

    /// <summary>Every type that can be made and stands for <paramref name="kind"/>.</summary>
    public IEnumerable<Type> Deriving(Type kind) => _byName.SelectMany(types => types).Where(kind.IsAssignableFrom);

    /// <summary>One new object of every such type, in order of name.</summary>
    public IEnumerable<T> OneOfEach<T>() =>
        Deriving(typeof(T)).OrderBy(type => type.Name, StringComparer.Ordinal).Select(type => (T)Construction.Create(type));

    public Type Resolve(string name, Type kind, Node at, string what = "type") =>
        _byName[name].Where(kind.IsAssignableFrom).ToList() switch
        {
            [var only] => only,
            [] => throw at.Unknown(what, name, Deriving(kind).Select(type => type.Name)),
            var many => throw at.Error($"'{name}' could be {string.Join(" or ", many)}"),
        };

    internal static TypeCatalog For(IReadOnlyList<Assembly> assemblies) => Known.GetOrAdd(
        string.Join(';', assemblies), _ => new TypeCatalog([.. assemblies.Prepend(typeof(TypeCatalog).Assembly).Distinct()]));
}
