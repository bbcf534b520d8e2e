namespace Calvora.Engine.Animation;

/// <summary>
/// The machines an animator runs, one or a list. Each is written in place, or names a shared one:
/// <c>fade</c>, <c>pop on panel as show</c>, <c>fade as not faded</c>.
/// </summary>
internal sealed record MachineUses(MachineUses.Use[] All) : IAuthoredValue<MachineUses>
{
    public static MachineUses Read(Node node, ContentReader reader) =>
        new(node is Sequence list ? [.. list.Select(item => ReadUse(item, reader))] : [ReadUse(node, reader)]);

    /// <summary>
    /// Every machine, each followed by those that it uses itself, on the same object unless they name one.
    /// </summary>
    public IEnumerable<Use> Flatten() => All.SelectMany(use => use.Machine.Use.Flatten()
        .Select(inner => inner with { Target = inner.Target ?? use.Target })
        .Prepend(use));

    private static Use ReadUse(Node node, ContentReader reader)
    {
        if (node is not Scalar scalar) return new(reader.Read<StateMachine>(node), node);
        var words = scalar.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).AsSpan();
        if (words.IsEmpty) throw node.Error("expected the name of an animator");
        var use = new Use(reader.Read<StateMachine>(new Scalar(words[0], node.Location)), node);
        words = words[1..];
        if (words is ["on", var target, ..])
        {
            use = use with { Target = target };
            words = words[2..];
        }

        return words switch
        {
            [] => use,
            ["as", var name] => use with { Alias = name },
            ["as", "not", var name] => use with { Alias = name, IsInverted = true },
            _ => throw node.Error("expected 'animator [on object] [as [not] parameter]'"),
        };
    }

    /// <summary>A machine, the object it moves, and the name its first parameter goes by.</summary>
    public sealed record Use(
        StateMachine Machine, Node Source, string? Target = null, string? Alias = null, bool IsInverted = false)
    {
        public string Rename(string parameter) => IsFirst(parameter) ? Alias ?? parameter : parameter;

        public bool Inverts(string parameter) => IsInverted && IsFirst(parameter);

        private bool IsFirst(string parameter) => parameter == Machine.Parameters.Keys.FirstOrDefault();
    }
}
