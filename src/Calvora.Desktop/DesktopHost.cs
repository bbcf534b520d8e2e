using System.Globalization;
using Calvora.Engine.Platform;

namespace Calvora.Desktop;

internal static class DesktopHost
{
    /// <summary>This computer and this build, as the game sees them.</summary>
    public static Host Describe()
    {
#if PHONE
        var host = Host.Phone;
#else
        var host = Host.Desktop;
#endif
        return host with
        {
#if DEBUG
            IsDebug = true,
#endif
            SystemLanguage = CultureInfo.CurrentUICulture,
            Setting = Environment.GetEnvironmentVariable,
            OpenUrl = OpenUrl,
        };
    }

    private static void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url)) Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }
}
