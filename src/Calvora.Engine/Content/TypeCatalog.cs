using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Calvora.Engine.Content;

/// <summary>
/// The types that content can name. They are listed from the assemblies' metadata and each is loaded when first asked
/// for: loading all of them would take longer than anything else before the first frame.
/// </summary>
public sealed class TypeCatalog
{
    private static readonly ConcurrentDictionary<string, TypeCatalog> Known = new();

    private readonly ILookup<string, Listed> _byName;
    private readonly ConcurrentDictionary<(Type Kind, Type Attribute), Type[]> _marked = new();

    private TypeCatalog(IReadOnlyList<Assembly> assemblies)
    {
        Assemblies = assemblies;
        _byName = assemblies.SelectMany(Listed.All).ToLookup(type => type.Name);
    }

    public IReadOnlyList<Assembly> Assemblies { get; }

    /// <summary>Every type that can be made and stands for <paramref name="kind"/>.</summary>
    public IEnumerable<Type> Deriving(Type kind) =>
        _byName.SelectMany(types => types).Select(type => type.Type).Where(kind.IsAssignableFrom);

    /// <summary>As <see cref="Deriving"/>, for the types that carry the attribute themselves. Loads no others.</summary>
    /// <remarks>Kept, since every asset read without a tag asks.</remarks>
    public IReadOnlyList<Type> Marked(Type kind, Type attribute) => _marked.GetOrAdd((kind, attribute), _ =>
    [
        .. _byName.SelectMany(types => types).Where(type => type.IsMarked(attribute)).Select(type => type.Type)
            .Where(kind.IsAssignableFrom),
    ]);

    /// <summary>One new object of every such type, in order of name.</summary>
    public IEnumerable<T> OneOfEach<T>() =>
        Deriving(typeof(T)).OrderBy(type => type.Name, StringComparer.Ordinal).Select(type => (T)Construction.Create(type));

    public Type Resolve(string name, Type kind, Node at, string what = "type") =>
        _byName[name].Select(type => type.Type).Where(kind.IsAssignableFrom).ToList() switch
        {
            [var only] => only,
            [] => throw at.Unknown(what, name, Deriving(kind).Select(type => type.Name)),
            var many => throw at.Error($"'{name}' could be {string.Join(" or ", many)}"),
        };

    internal static TypeCatalog For(IReadOnlyList<Assembly> assemblies) => Known.GetOrAdd(
        string.Join(';', assemblies),
        _ => new TypeCatalog([.. assemblies.Prepend(typeof(TypeCatalog).Assembly).Distinct()]));

    /// <summary>
    /// A type as the metadata gives it: not abstract, and with no generic parameters, its own or its outer type's.
    /// </summary>
    private sealed class Listed(Module module, int token, string name, HashSet<string> attributes)
    {
        private readonly Lazy<Type> _type = new(() => module.ResolveType(token));

        public string Name => name;

        public Type Type => _type.Value;

        public bool IsMarked(Type attribute) => attributes.Contains(attribute.FullName!);

        public static unsafe IEnumerable<Listed> All(Assembly assembly)
        {
            if (!assembly.TryGetRawMetadata(out var blob, out var length))
                return assembly.GetTypes().Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
                    .Select(type => new Listed(type.Module, type.MetadataToken, type.Name, Names(type)));

            var (module, reader) = (assembly.ManifestModule, new MetadataReader(blob, length));
            var listed = new List<Listed>();
            foreach (var handle in reader.TypeDefinitions)
            {
                var definition = reader.GetTypeDefinition(handle);
                // A nested type repeats its outer type's generic parameters, so its own list tells. The first row
                // stands for the module itself.
                if ((definition.Attributes & TypeAttributes.Abstract) != 0 || definition.GetGenericParameters().Count > 0
                    || MetadataTokens.GetRowNumber(handle) == 1)
                {
                    continue;
                }
                listed.Add(new Listed(
                    module, reader.GetToken(handle), reader.GetString(definition.Name), Names(reader, definition)));
            }
            return listed;
        }

        private static HashSet<string> Names(Type type) =>
            [.. type.GetCustomAttributesData().Select(data => data.AttributeType.FullName!)];

        private static HashSet<string> Names(MetadataReader reader, TypeDefinition definition)
        {
            var names = new HashSet<string>();
            foreach (var handle in definition.GetCustomAttributes())
            {
                var constructor = reader.GetCustomAttribute(handle).Constructor;
                EntityHandle owner = constructor.Kind switch
                {
                    HandleKind.MethodDefinition =>
                        reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
                    HandleKind.MemberReference => reader.GetMemberReference((MemberReferenceHandle)constructor).Parent,
                    _ => default,
                };
                if (FullName(reader, owner) is { } name) names.Add(name);
            }
            return names;
        }

        private static string? FullName(MetadataReader reader, EntityHandle type) => type.Kind switch
        {
            HandleKind.TypeDefinition when reader.GetTypeDefinition((TypeDefinitionHandle)type) is var definition =>
                Join(reader.GetString(definition.Namespace), reader.GetString(definition.Name)),
            HandleKind.TypeReference when reader.GetTypeReference((TypeReferenceHandle)type) is var reference =>
                Join(reader.GetString(reference.Namespace), reader.GetString(reference.Name)),
            _ => null,
        };

        private static string Join(string space, string name) => space.Length == 0 ? name : $"{space}.{name}";
    }
}
