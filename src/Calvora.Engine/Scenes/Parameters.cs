namespace Calvora.Engine.Scenes;

/// <summary>
/// A template's parameters: <c>$name</c> stands for a whole value and <c>$(name)</c> for text inside one. A key or a
/// list entry whose value is an empty parameter is left out.
/// </summary>
internal static class Parameters
{
    public const string RequiredTag = "required";

    /// <summary>The template with its parameters replaced by the arguments or by their defaults.</summary>
    public static Mapping Fill(Mapping template, Mapping? arguments, Node use)
    {
        var declared = template["parameters"]?.AsMapping() ?? new Mapping([], template.Location);
        arguments?.AllowOnly([.. declared.Keys]);
        if (declared.Count == 0) return template.Without("parameters");

        var values = new Dictionary<string, Node>();
        foreach (var (name, fallback) in declared)
        {
            values[name.Text] = arguments?[name.Text] ?? (fallback.Tag == RequiredTag
                ? throw use.Error($"this template needs '{name.Text}' under 'with'")
                : Substitute(fallback, values));
        }

        return Substitute(template.Without("parameters"), values).AsMapping();
    }

    /// <summary>Returns the same node when it uses none of the values.</summary>
    public static Node Substitute(Node node, Dictionary<string, Node> values)
    {
        if (!node.HasPlaceholder) return node;
        switch (node)
        {
            case Scalar { Text: ['$', .. var name] } when values.TryGetValue(name, out var whole):
                return whole;
            case Scalar scalar:
                var text = scalar.Text;
                foreach (var (name, value) in values)
                {
                    if (value is Scalar piece) text = text.Replace($"$({name})", piece.Text);
                }

                return text == scalar.Text ? node : new Scalar(text, node.Location, scalar.IsQuoted) { Tag = node.Tag };
            case Sequence sequence:
                var items = sequence.Where(item => !IsLeftOut(item, values)).Select(item => Substitute(item, values)).ToList();
                return items.SequenceEqual(sequence) ? node : new Sequence(items, node.Location) { Tag = node.Tag };
            default:
                var mapping = node.AsMapping();
                var entries = mapping.Where(entry => !IsLeftOut(entry.Value, values))
                    .Select(entry => new Entry(Substitute(entry.Key, values).AsScalar(), Substitute(entry.Value, values)))
                    .ToList();
                return entries.SequenceEqual(mapping) ? node : new Mapping(entries, node.Location) { Tag = node.Tag };
        }
    }

    private static bool IsLeftOut(Node node, Dictionary<string, Node> values) =>
        node is Scalar { Text: ['$', .. var name] } && values.GetValueOrDefault(name) is { IsNull: true };
}
