using System.Reflection;
using System.Runtime;
using Calvora.Engine.Storage;

namespace Calvora.Desktop;

/// <summary>
/// Records which methods a start compiles, so that the next start compiles them on an idle processor before they are
/// called. Code compiled ahead of time cannot hold the framework's collections of the game's own types, and compiling
/// those would otherwise cost the title about a hundred milliseconds. The record is a cache: without it, a start is
/// only slower.
/// </summary>
internal static class JitProfile
{
    public static void Start()
    {
        try
        {
            var folder = FolderStore.CacheFolder(CalvoraGame.Name);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            // Each program records its own start.
            ProfileOptimization.StartProfile($"{Assembly.GetEntryAssembly()?.GetName().Name ?? "start"}.jit");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Started without the record.
        }
    }
}
