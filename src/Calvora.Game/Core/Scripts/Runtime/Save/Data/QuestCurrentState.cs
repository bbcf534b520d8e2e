using System.Text.Json.Serialization;

namespace Core.Scripts.Runtime.Saves.Data;

/// <summary>A quest in progress and the step it was saved at. A text that is no GUID reads as the empty one.</summary>
public sealed class QuestCurrentState
{
    [JsonInclude] private string _questId = "";
    [JsonInclude] private string _currentQuestStepId = "";

    [JsonIgnore]
    public Guid QuestId
    {
        get => Parse(_questId);
        set => _questId = value.ToString();
    }

    [JsonIgnore]
    public Guid CurrentQuestStepId
    {
        get => Parse(_currentQuestStepId);
        set => _currentQuestStepId = value.ToString();
    }

    private static Guid Parse(string text) => Guid.TryParse(text, out var id) ? id : Guid.Empty;
}
