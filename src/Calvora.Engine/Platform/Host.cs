using System.Globalization;

namespace Calvora.Engine.Platform;

public enum HostSystem { Windows, MacOs, Android, Ios }

/// <summary>The device and build that the game runs on.</summary>
public sealed record Host
{
    /// <summary>Linux counts as <see cref="HostSystem.Windows"/>: the game treats the two alike.</summary>
    public static Host Desktop => new()
    {
        System = OperatingSystem.IsMacOS() ? HostSystem.MacOs : HostSystem.Windows,
        HasSaveSlots = true,
    };

    public static Host Phone => new() { System = HostSystem.Android, HasTouchControls = true };

    public HostSystem System { get; init; }
    public bool HasTouchControls { get; init; }
    public bool HasSaveSlots { get; init; }
    public bool HasStore { get; init; }
    public bool IsDebug { get; init; }
    public CultureInfo SystemLanguage { get; init; } = CultureInfo.InvariantCulture;
    public StoreReview Review { get; init; } = new();

    /// <summary>Shows a page outside the game.</summary>
    public Action<string> OpenUrl { get; init; } = url => Log.Info($"No browser to open {url}");

    /// <summary>Reads a value that whoever installed the game has set outside it; null when it is not set.</summary>
    public Func<string, string?> Setting { get; init; } = _ => null;
}
