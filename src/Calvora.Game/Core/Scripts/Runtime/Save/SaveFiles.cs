using Calvora.Engine.Storage;

namespace Core.Scripts.Runtime.Saves;

/// <summary>The player's files. A disk that fails is logged and never stops the game.</summary>
internal static class SaveFiles
{
    private static IFileStore Files => Application.Current.Files;

    public static bool Exists(string name) => Files.Exists(name);

    public static List<string> List(string pattern) =>
        Try($"list {pattern}", () => Files.List(pattern).ToList()) ?? [];

    /// <summary>Null for a file that is absent or cannot be read.</summary>
    public static string? Read(string name) => Exists(name) ? Try($"read {name}", () => Files.Read(name)) : null;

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
