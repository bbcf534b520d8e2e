using System.Text;

namespace Calvora.Engine.Storage;

/// <summary>Files in a folder of the disk, which is made at the first write.</summary>
public class FolderStore(string folder) : IFileStore
{
    /// <summary>The folder in which this user's system wants an application's data.</summary>
    public static FolderStore ForUser(string application)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Application Support")
            : Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } chosen ? chosen
            : Path.Combine(home, ".local", "share");
        return new FolderStore(Path.Combine(data, application));
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string Read(string name)
    {
        var text = "";
        Attempt(() => text = File.ReadAllText(PathOf(name)));
        return text;
    }

    public void Write(string name, string text) => Attempt(() =>
    {
        var temporary = PathOf(name + ".tmp");
        Directory.CreateDirectory(folder);
        using (var stream = Create(temporary))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        Replace(temporary, PathOf(name));
    });

    public void Delete(string name)
    {
        if (Exists(name)) Attempt(() => File.Delete(PathOf(name)));
    }

    public IReadOnlyList<string> List(string pattern) => !Directory.Exists(folder)
        ? []
        : [.. new DirectoryInfo(folder).EnumerateFiles(pattern, new EnumerationOptions())
            .Select(file => file.Name).Order(StringComparer.Ordinal)];

    private string PathOf(string name) => name.AsSpan().ContainsAny('/', '\\') || name is "" or "." or ".."
        ? throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name))
        : Path.Combine(folder, name);

    protected virtual FileStream Create(string path) => File.Create(path);

    protected virtual void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    // Callers get one kind of failure to handle.
    private static void Attempt(Action operation)
    {
        try
        {
            operation();
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }
}
