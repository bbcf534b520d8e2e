/*
 * Turns a preset into one flag, compares it with the authored set and shows or hides the object
 * accordingly.
 */
namespace Core.Scripts.Runtime.Optimizations;

/// <summary>Shows its object only on the listed presets or, in the mode <c>Disable</c>, only on the others.</summary>
public sealed class OptimizerEnabler : Component
{
    public enum EnablerMode { Disable, Enable }

    [Flags]
    public enum EnablerQualityPreset { Low = 1, Medium = 2, High = 4 }

    [Authored] private EnablerMode _mode;
    [Authored] private EnablerQualityPreset _qualityPreset;

    /// <summary>
    /// The preset's own number would not do as a flag: Low is 0, which HasFlag finds in any set.
    /// </summary>
    public static EnablerQualityPreset GetQualityPreset(QualityPreset qualityPreset) => qualityPreset switch
    {
        QualityPreset.Low => EnablerQualityPreset.Low,
        QualityPreset.Medium => EnablerQualityPreset.Medium,
        QualityPreset.High => EnablerQualityPreset.High,
        _ => throw new ArgumentOutOfRangeException(nameof(qualityPreset), qualityPreset, null),
    };

    public void Apply(QualityPreset preset) => Entity.SetActive(IsShownOn(preset));

    /// <summary>
    /// Only a passing state, as the next preset's Apply decides anew.
    /// </summary>
    public void Revert(QualityPreset preset) => Entity.SetActive(!IsShownOn(preset));

    /// <summary>
    /// With Low and Medium listed, Enable shows the object on Low and hides it on High; Disable
    /// does the reverse.
    /// </summary>
    private bool IsShownOn(QualityPreset preset) =>
        _qualityPreset.HasFlag(GetQualityPreset(preset)) == (_mode == EnablerMode.Enable);
}
