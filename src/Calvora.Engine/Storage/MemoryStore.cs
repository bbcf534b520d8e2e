using System.IO.Enumeration;
using System.Text;

namespace Calvora.Engine.Storage;

/// <summary>Files that last as long as this object: hand it to a second application to simulate a restart.</summary>
public sealed class MemoryStore : IFileStore
{
    private readonly SortedDictionary<string, string> _files = new(StringComparer.Ordinal);

    public bool Exists(string name) => _files.ContainsKey(name);

    public string Read(string name) => _files.GetValueOrDefault(name) ?? throw new FileNotFoundException(name);

    public long Size(string name) => Encoding.UTF8.GetByteCount(Read(name));

    public void Write(string name, string text) => _files[name] = text;

    public void Delete(string name) => _files.Remove(name);

    public IReadOnlyList<string> List(string pattern) =>
        [.. _files.Keys.Where(name => FileSystemName.MatchesSimpleExpression(pattern, name))];
}
