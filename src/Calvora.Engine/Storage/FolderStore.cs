using System.Text;

namespace Calvora.Engine.Storage;

/// <summary>Files in a folder of the disk, which is made at the first write.</summary>
public class FolderStore(string folder) : IFileStore
{
    /// <summary>The folder in which this user's system wants an application's data.</summary>
    public static FolderStore ForUser(string application) => new(Path.Combine(
        UserFolder(Environment.SpecialFolder.ApplicationData, "Application Support", "XDG_DATA_HOME", ".local/share"),
        application));

    /// <summary>The folder in which this user's system wants what an application can make again.</summary>
    public static string CacheFolder(string application) => Path.Combine(
        UserFolder(Environment.SpecialFolder.LocalApplicationData, "Caches", "XDG_CACHE_HOME", ".cache"), application);

    /// <param name="windows">The folder on Windows.</param>
    /// <param name="mac">The folder in the home's Library on macOS.</param>
    /// <param name="variable">Elsewhere, the variable that may name it, and where it is in the home otherwise.</param>
    private static string UserFolder(Environment.SpecialFolder windows, string mac, string variable, string otherwise)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return OperatingSystem.IsWindows() ? Environment.GetFolderPath(windows)
            : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", mac)
            : Environment.GetEnvironmentVariable(variable) is { Length: > 0 } chosen ? chosen
            : Path.Combine(home, otherwise);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string Read(string name)
    {
        var text = "";
        Attempt(() => text = File.ReadAllText(PathOf(name)));
        return text;
    }

    public long Size(string name)
    {
        long size = 0;
        Attempt(() => size = new FileInfo(PathOf(name)).Length);
        return size;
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
