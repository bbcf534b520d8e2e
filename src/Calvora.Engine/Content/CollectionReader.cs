/*
 * Builds arrays, grids, lists and dictionaries from YAML nodes, handing each element back to the
 * ContentReader that called it. Handles and Read both rely on ConcreteOf, so Read must only be
 * given a type that Handles accepts.
 */
using System.Collections;

namespace Calvora.Engine.Content;

/// <summary>Arrays, lists, dictionaries, and grids written as a list of rows. One value alone is a list of one.</summary>
internal static class CollectionReader
{
    public static bool Handles(Type type) => type.IsArray || ConcreteOf(type) is not null;

    public static object Read(Node node, Type type, ContentReader reader)
    {
        if (type.IsArray) return type.GetArrayRank() == 2 ? ReadGrid(node, type, reader) : ReadArray(node, type, reader);

        var collection = Construction.Create(ConcreteOf(type)!);
        var types = type.GenericTypeArguments;
        if (collection is IDictionary dictionary)
        {
            // Assigning through the indexer lets a later entry replace an earlier one whose key
            // reads as equal.
            foreach (var (key, value) in node.AsMapping()) dictionary[reader.Read(key, types[0])!] = reader.Read(value, types[1]);
        }
        else
        {
            foreach (var item in Items(node)) ((IList)collection).Add(reader.Read(item, types[0]));
        }

        return collection;
    }

    /// <summary>
    /// An untagged null gives no items, but a null with a tag is one item, since the tag may name a
    /// type to create.
    /// </summary>
    private static IReadOnlyList<Node> Items(Node node) =>
        node is Sequence or { IsNull: true, Tag: null } ? node.AsSequence() : [node];

    private static Array ReadArray(Node node, Type type, ContentReader reader)
    {
        var items = Items(node);
        var array = Array.CreateInstanceFromArrayType(type, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(reader.Read(items[i], type.GetElementType()!), i);
        return array;
    }

    // Indexed [row, column].
    private static Array ReadGrid(Node node, Type type, ContentReader reader)
    {
        // The first row sets the width: [[1, 2, 3], [4, 5, 6]] gives a 2 by 3 grid with 4 at [1,
        // 0]. No rows give a 0 by 0 grid.
        var rows = node.AsSequence().Select(row => row.AsSequence()).ToList();
        var width = rows.Count == 0 ? 0 : rows[0].Count;
        var grid = Array.CreateInstanceFromArrayType(type, rows.Count, width);
        for (var r = 0; r < rows.Count; r++)
        {
            if (rows[r].Count != width) throw rows[r].Error($"expected {width} values, as in the first row");
            for (var c = 0; c < width; c++) grid.SetValue(reader.Read(rows[r][c], type.GetElementType()!), r, c);
        }

        return grid;
    }

    /// <summary>
    /// Picks the class to create: IReadOnlyList&lt;int&gt; becomes List&lt;int&gt;, and
    /// SortedDictionary&lt;string, int&gt; stays itself because it is an IDictionary.
    /// HashSet&lt;int&gt; gives null, so it is not read as a collection.
    /// </summary>
    private static Type? ConcreteOf(Type type)
    {
        if (!type.IsGenericType || !typeof(IEnumerable).IsAssignableFrom(type)) return null;
        var arguments = type.GenericTypeArguments;
        var usual = (arguments.Length == 1 ? typeof(List<>) : typeof(Dictionary<,>)).MakeGenericType(arguments);
        return type.IsAssignableFrom(usual) ? usual : typeof(IDictionary).IsAssignableFrom(type) ? type : null;
    }
}
