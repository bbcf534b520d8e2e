/*
 * Compares the type catalog with reflection over the same assemblies, once for components and once
 * for types marked with an attribute. Names are sorted on both sides, so order does not matter,
 * but a missing, extra or repeated type fails.
 */
using System.Reflection;
using Calvora.Engine.Animation;

namespace Calvora.Tests.Engine.Content;

public class TypeCatalogTests
{
    // The catalog reads the metadata rather than loading every type; reflection must agree with what it lists.
    [Fact]
    public void TheCatalogListsWhatReflectionFinds()
    {
        using var test = TestApp.Create();
        var types = test.App.Types;
        // Abstract and open generic types are left out because the catalog is expected to list
        // only types that can be created.
        var loaded = types.Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false }).ToList();

        Assert.Equal(
            loaded.Where(typeof(Component).IsAssignableFrom).Select(type => type.FullName).Order(),
            types.Deriving(typeof(Component)).Select(type => type.FullName).Order());
        (Type Kind, Type Attribute)[] marks =
            [(typeof(DataAsset), typeof(ContentFolderAttribute)), (typeof(TimelineClip), typeof(VerbAttribute))];
        foreach (var (kind, attribute) in marks)
        {
            // An attribute inherited from a base class does not count; the type must carry the
            // mark itself.
            var expected = loaded.Where(type => kind.IsAssignableFrom(type) && type.IsDefined(attribute, false));
            Assert.Equal(
                expected.Select(type => type.FullName).Order(),
                types.Marked(kind, attribute).Select(type => type.FullName).Order());
        }
    }
}
