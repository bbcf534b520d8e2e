/*
 * Decides whether its object is active in this build, at the moment the initialization type names;
 * with Script, nothing happens until other code calls Initialize.
 */
using static Core.Scripts.Runtime.Platform.PlatformProperties;

namespace Core.Scripts.Runtime.Platform;

/// <summary>Switches its object on or off according to the build. On another platform it is off in both modes.</summary>
public sealed class PlatformActivationCondition : Component
{
    public enum PlatformActivationMode { Enable, Disable }

    public enum InitializationType { Create, Start, Script }

    [Authored] private Platforms _requiredPlatforms = Platforms.All;
    [Authored(Main = true)] private Properties _requiredProperties;
    [Authored] private PlatformActivationMode _mode;
    [Authored] private InitializationType _initializationType = InitializationType.Start;

    /// <summary>
    /// The comparison turns the property test round for Disable. On a required platform that has
    /// the properties, Enable gives true == true, so on, and Disable gives true == false, so off.
    /// </summary>
    public void Initialize() => Entity.SetActive(
        IsPlatform(_requiredPlatforms) && HasProperties(_requiredProperties) == (_mode == PlatformActivationMode.Enable));

    protected override void OnCreate()
    {
        if (_initializationType == InitializationType.Create) Initialize();
    }

    protected override void OnStart()
    {
        if (_initializationType == InitializationType.Start) Initialize();
    }
}
