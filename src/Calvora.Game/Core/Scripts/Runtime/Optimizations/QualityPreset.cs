namespace Core.Scripts.Runtime.Optimizations;

/// <summary>Saved by number.</summary>
public enum QualityPreset
{
    Low,
    Medium,
    High,
}
