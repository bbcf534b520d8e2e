/*
 * Answers from the running host whether the build fits a set of platforms or of properties, both
 * combined as flags. The two sets are read differently: IsPlatform needs the running system to be
 * one of those given, while HasProperties needs all the properties asked for.
 */
using Calvora.Engine.Platform;

namespace Core.Scripts.Runtime.Platform;

/// <summary>The build's switches. They never change during a run.</summary>
public static class PlatformProperties
{
    [Flags]
    public enum Platforms { Windows = 2, MacOs = 4, Android = 8, iOS = 16, All = Windows | MacOs | Android | iOS }

    [Flags]
    public enum Properties { None = 0, TouchControls = 2, SaveSlots = 4, Steam = 8 }

    public static bool HasTouchControls => Host.HasTouchControls;
    public static bool HasSaveSlots => Host.HasSaveSlots;
    public static bool IsSteam => Host.HasStore;
    public static bool IsDebug => Host.IsDebug;

    private static Host Host => Application.Current.Platform;

    /// <summary>
    /// The running system becomes a single flag, so Windows | MacOs is true on either. A system
    /// without a case of its own counts as Windows.
    /// </summary>
    public static bool IsPlatform(Platforms platforms) => platforms.HasFlag(Host.System switch
    {
        HostSystem.MacOs => Platforms.MacOs,
        HostSystem.Android => Platforms.Android,
        HostSystem.Ios => Platforms.iOS,
        _ => Platforms.Windows,
    });

    /// <summary>True when the property is not asked for, or the build has it.</summary>
    public static bool CheckProperty(Properties properties, Properties propertyToCheck, bool checker) =>
        (properties & propertyToCheck) == 0 || checker;

    /// <summary>
    /// TouchControls | Steam needs both; None asks for nothing and is true in any build.
    /// </summary>
    public static bool HasProperties(Properties properties) =>
        CheckProperty(properties, Properties.TouchControls, HasTouchControls)
        && CheckProperty(properties, Properties.SaveSlots, HasSaveSlots)
        && CheckProperty(properties, Properties.Steam, IsSteam);
}
