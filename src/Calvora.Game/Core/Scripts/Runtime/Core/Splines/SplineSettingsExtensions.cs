/*
 * Turns the choices an author makes in SplineSettings into the SplineNavigationType that the
 * getters there return. Auto has no counterpart, so SplineSettings answers it through SplineHelper
 * first and calls these only for an explicit choice.
 */
namespace Core.Scripts.Runtime.Core;

public static class SplineSettingsExtensions
{
    private const string AutoMessage = "Cannot convert SplineSettingsNavigationType.Auto to SplineNavigationType";

    /// <summary>
    /// A cast would not do: Auto takes the first place in the source enum, so its Vertical is 1,
    /// which is Horizontal in the result.
    /// </summary>
    public static SplineNavigationType ToSplineNavigationType(this SplineSettingsNavigationType navigationType) =>
        navigationType switch
        {
            SplineSettingsNavigationType.Auto => throw new InvalidOperationException(AutoMessage),
            SplineSettingsNavigationType.Vertical => SplineNavigationType.Vertical,
            SplineSettingsNavigationType.Horizontal => SplineNavigationType.Horizontal,
            SplineSettingsNavigationType.RotatedLeft => SplineNavigationType.RotatedLeft,
            SplineSettingsNavigationType.RotatedRight => SplineNavigationType.RotatedRight,
            _ => throw new ArgumentOutOfRangeException(nameof(navigationType), navigationType, null),
        };

    /// <summary>
    /// Only the two straight axes can come out of this overload, never a slope.
    /// </summary>
    public static SplineNavigationType ToSplineNavigationType(
        this SplineSettingsTriggerNavigationType navigationType) =>
        navigationType switch
        {
            SplineSettingsTriggerNavigationType.Auto => throw new InvalidOperationException(AutoMessage),
            SplineSettingsTriggerNavigationType.Vertical => SplineNavigationType.Vertical,
            SplineSettingsTriggerNavigationType.Horizontal => SplineNavigationType.Horizontal,
            _ => throw new ArgumentOutOfRangeException(nameof(navigationType), navigationType, null),
        };
}
