using System.Collections.Concurrent;
using System.Text;

namespace Calvora.Engine.Content;

/// <summary>
/// The content folder, listed once and read-only. Paths are relative, with "/", and exact in case on every system;
/// one that is not in the listing reaches no file. Safe on any thread, and for several applications.
/// </summary>
public sealed class ContentFiles
{
    private readonly SortedSet<string> _paths;
    private readonly Dictionary<string, string> _overlay;
    private readonly ConcurrentDictionary<string, Lazy<Node>> _parsed;

    public ContentFiles(string root)
        : this(root, Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')), [], [])
    {
    }

    private ContentFiles(
        string root, IEnumerable<string> paths, Dictionary<string, string> overlay,
        ConcurrentDictionary<string, Lazy<Node>> parsed)
    {
        (Root, _overlay, _parsed) = (root, overlay, parsed);
        _paths = new SortedSet<string>(paths, StringComparer.Ordinal);
    }

    public string Root { get; }

    public IReadOnlyCollection<string> Paths => _paths;

    /// <summary>The "content" folder beside the program or, in a working copy, above it.</summary>
    public static ContentFiles Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content)) return new ContentFiles(content);
        }

        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }

    /// <summary>The same folder with some text files added or replaced, in memory.</summary>
    public ContentFiles With(params IEnumerable<(string Path, string Text)> files)
    {
        var overlay = new Dictionary<string, string>(_overlay);
        foreach (var (path, text) in files) overlay[path] = text;
        return new ContentFiles(Root, _paths.Concat(overlay.Keys), overlay, _parsed);
    }

    public bool Exists(string path) => _paths.Contains(path);

    /// <summary>Every path below the folder, at any depth, that has the extension; in ordinal order.</summary>
    public IEnumerable<string> List(string folder, string extension = "") =>
        _paths.Where(path => path.StartsWith($"{folder}/", StringComparison.Ordinal)
            && path.EndsWith(extension, StringComparison.Ordinal));

    /// <summary>As <see cref="List"/>, without the folder and the extension.</summary>
    public IEnumerable<string> Ids(string folder, string extension) =>
        List(folder, extension).Select(path => path[(folder.Length + 1)..^extension.Length]);

    public Stream Open(string path) =>
        _overlay.TryGetValue(path, out var text) ? new MemoryStream(Encoding.UTF8.GetBytes(text))
        : Exists(path) ? File.OpenRead(Path.Combine(Root, path))
        : throw new ContentException(new Location(path, 0), $"there is no such file{Spelling.Hint(path, _paths)}");

    public string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// A file on disk is parsed once: a thread that asks for one that another is parsing waits for it. A file that
    /// fails is parsed again, and fails again, the next time it is asked for.
    /// </summary>
    public Node ReadYaml(string path)
    {
        if (_overlay.ContainsKey(path)) return Parse(path);
        var parsing = _parsed.GetOrAdd(path, key => new Lazy<Node>(() => Parse(key)));
        try
        {
            return parsing.Value;
        }
        catch
        {
            _parsed.TryRemove(new KeyValuePair<string, Lazy<Node>>(path, parsing));
            throw;
        }
    }

    private Node Parse(string path) => YamlParser.Parse(ReadText(path), path);
}
