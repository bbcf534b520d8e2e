using System.Text.Json.Serialization;
using Core.Scripts.Runtime.Optimizations;

namespace Core.Scripts.Runtime.Saves.Data;

/// <summary>The player's settings. The properties' names and order are the file's keys.</summary>
public sealed class SettingsData
{
    public int Version { get; set; }
    public bool IsMusicMuted { get; set; }
    public bool IsSoundMuted { get; set; }
    public bool AreSchoolsFeaturesEnabled { get; set; }

    /// <summary>An ISO 639-1 code.</summary>
    public string? Language { get; set; }

    public QualityPreset QualityPreset { get; set; } = QualityPreset.High;
    public bool IsAutoPerformanceEnabled { get; set; } = true;

    /// <summary>The switch's former key: read, and never written again.</summary>
    [JsonInclude]
    private bool SchoolFeaturesEnabled
    {
        set => AreSchoolsFeaturesEnabled = value;
    }
}
