namespace Calvora.Engine.Content;

public readonly record struct Location(string File, int Line)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}

/// <summary>A piece of a YAML file that knows where it was written. Nodes never change, so applications share them.</summary>
public abstract class Node(Location location)
{
    public Location Location { get; } = location;

    /// <summary>The name after "!", if any.</summary>
    public string? Tag { get; init; }

    /// <summary>True for nothing at all, "~" and "null".</summary>
    public virtual bool IsNull => false;

    internal abstract bool HasPlaceholder { get; }

    public Scalar AsScalar() => this as Scalar ?? throw Error("expected a single value");

    public string AsText() => AsScalar().Text;

    public Sequence AsSequence() => this as Sequence ?? (IsNull ? new([], Location) : throw Error("expected a list"));

    public Mapping AsMapping() =>
        this as Mapping ?? (IsNull ? new([], Location) : throw Error("expected keys and values"));

    /// <summary>An exception, to be thrown, that names this node's file and line.</summary>
    public ContentException Error(string message) => new(Location, message);

    /// <summary>The error for a name that is none of the valid ones; it offers the nearest.</summary>
    public ContentException Unknown(string kind, string name, IEnumerable<string> valid) =>
        Error($"unknown {kind} '{name}'{Spelling.Hint(name, valid)}");
}
