using Calvora.Engine.Storage;

namespace Core.Scripts.Runtime.Saves;

/// <summary>The player's files. A disk that fails is logged and never stops the game.</summary>
internal static class SaveFiles
{
    private static IFileStore Files => Application.Current.Files;

    public static bool Exists(string name) => Files.Exists(name);

    public static List<string> List(string pattern) =>
        Try($"list {pattern}", () => Files.List(pattern).ToList()) ?? [];

    /// <summary>Far more than the largest game or settings that the game could ever write, in bytes.</summary>
    public const long MostBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Null for a file that is absent or cannot be read, and for one larger than <see cref="MostBytes"/>, which is
    /// left unread: it can only be damaged, and reading it would cost memory for nothing.
    /// </summary>
    public static string? Read(string name)
    {
        if (!Exists(name) || Try<long?>($"measure {name}", () => Files.Size(name)) is not { } size) return null;
        if (size <= MostBytes) return Try($"read {name}", () => Files.Read(name));
        Log.Error($"Left {name} unread: its {size} bytes are more than any saved file could hold.");
        return null;
    }

    public static bool Write(string name, string text) => Try($"write {name}", () => Files.Write(name, text));

    public static void Delete(string name)
    {
        if (Exists(name)) Try($"delete {name}", () => Files.Delete(name));
    }

    private static bool Try(string what, Action action) => Try(what, () =>
    {
        action();
        return true;
    });

    private static T? Try<T>(string what, Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not {what}: {e.Message}");
            return default;
        }
    }
}
