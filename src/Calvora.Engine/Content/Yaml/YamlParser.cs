/*
 * Turns YAML text into a tree of scalars, sequences and mappings by pulling parser events in
 * order. Parse makes a new reader for each call, so anchors last for one document. From
 * ReadDocument the read methods call each other recursively, and each consumes exactly the events
 * of its own node. Syntax faults leave as ContentException with a file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlScalar = YamlDotNet.Core.Events.Scalar;

namespace Calvora.Engine.Content;

/// <summary>Reads one YAML document, with anchors and "&lt;&lt;" merges. A key written twice is an error.</summary>
public sealed class YamlParser
{
    private readonly Dictionary<AnchorName, Node> _anchors = [];
    private readonly Parser _parser;
    private readonly string _file;

    private YamlParser(string text, string file) => (_parser, _file) = (new Parser(new StringReader(text)), file);

    private Location Here => new(_file, (int)(_parser.Current?.Start.Line ?? 1));

    public static Node Parse(string text, string file)
    {
        var yaml = new YamlParser(text, file);
        try
        {
            return yaml.ReadDocument();
        }
        catch (YamlException bad)
        {
            throw new ContentException(new Location(file, (int)bad.Start.Line), $"bad YAML: {bad.Message}");
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on a bracket that is never closed.
            throw new ContentException(yaml.Here, "bad YAML: a bracket is left open");
        }
    }

    private Node ReadDocument()
    {
        _parser.Consume<StreamStart>();
        // Empty text has no document start, and becomes a plain empty scalar, whose IsNull is
        // true.
        if (!_parser.TryConsume<DocumentStart>(out _)) return new Scalar("", Here);
        var root = ReadNode();
        _parser.Consume<DocumentEnd>();
        // A second document in the text fails here, because the stream must end after the first.
        _parser.Consume<StreamEnd>();
        return root;
    }

    private Node ReadNode()
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            // An alias returns the very node that was anchored, so both places share it and its
            // location.
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(Here, $"unknown anchor '{alias.Value}'");
        }

        var start = _parser.Consume<NodeEvent>();
        var at = new Location(_file, (int)start.Start.Line);
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        Node node = start switch
        {
            YamlScalar scalar => new Scalar(scalar.Value, at, scalar.Style != ScalarStyle.Plain) { Tag = tag },
            SequenceStart => new Sequence(ReadItems(), at) { Tag = tag },
            _ => new Mapping(ReadEntries(), at) { Tag = tag },
        };
        // Stored only once the children are read, so an alias to a node from within itself is
        // unknown. A reused anchor name serves the aliases after it.
        if (!start.Anchor.IsEmpty) _anchors[start.Anchor] = node;
        return node;
    }

    private List<Node> ReadItems()
    {
        var items = new List<Node>();
        while (!_parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadNode());
        return items;
    }

    private List<Entry> ReadEntries()
    {
        var entries = new List<Entry>();
        var keys = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode().AsScalar();
            // Compares text alone, so a plain and a quoted spelling of one key count as the same.
            if (!keys.Add(key.Text)) throw key.Error($"'{key.Text}' is written twice");
            entries.Add(new Entry(key, ReadNode()));
        }

        if (!keys.Contains("<<")) return entries;
        // The merge waits until all entries are read, so "<<" may stand anywhere in the mapping.
        var own = new Mapping(entries, Here);
        return [.. own.Require("<<").AsMapping().With(own.Without("<<"))];
    }
}
