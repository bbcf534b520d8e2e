/*
 * Presents parsed items as a read-only list over the list it was given; the placeholder flag is
 * worked out once, at construction.
 */
using System.Collections;

namespace Calvora.Engine.Content;

public sealed class Sequence(IReadOnlyList<Node> items, Location location) : Node(location), IReadOnlyList<Node>
{
    public int Count => items.Count;

    internal override bool HasPlaceholder { get; } = items.Any(item => item.HasPlaceholder);

    public Node this[int index] => items[index];

    public IEnumerator<Node> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
