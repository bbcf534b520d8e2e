using System.Text.Json.Serialization;

namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;

/// <summary>The bakery's part of a saved game. Existing files depend on these odd keys.</summary>
public sealed class PistrinumSavedState
{
    [JsonPropertyName("<IsRunning>k__BackingField")]
    public bool IsRunning { get; set; }

    [JsonPropertyName("<IsDone>k__BackingField")]
    public bool IsDone { get; set; }

    [JsonPropertyName("<BreadFabrication>k__BackingField")]
    public PistrinumEnigmaBreadFabrication BreadFabrication { get; set; } = new();
}
