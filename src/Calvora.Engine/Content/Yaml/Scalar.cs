/*
 * Holds one YAML text value, where quoting decides only nullness: plain null or ~ is null, quoted
 * "null" stays text.
 */
namespace Calvora.Engine.Content;

public sealed class Scalar(string text, Location location, bool isQuoted = false) : Node(location)
{
    public string Text { get; } = text;

    public bool IsQuoted { get; } = isQuoted;

    public override bool IsNull => !IsQuoted && Text is "" or "~" or "null";

    internal override bool HasPlaceholder { get; } = text.Contains('$');

    public override string ToString() => Text;
}
