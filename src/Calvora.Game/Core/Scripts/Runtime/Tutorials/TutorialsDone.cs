using System.Text.Json.Serialization;

namespace Core.Scripts.Runtime.Tutorials;

/// <summary>The tutorials completed in one saved game, each once, in order of completion.</summary>
public sealed class TutorialsDone
{
    // The record of version 0: still written, and read only when such a file is migrated.
    public bool IsMovementTutorialDone { get; set; }
    public bool IsQuestTutorialDone { get; set; }
    public bool IsMapTutorialDone { get; set; }
    public bool IsSundialTutorialDone { get; set; }
    public bool IsSaveTutorialDone { get; set; }

    [JsonInclude, JsonPropertyName("_tutorialsDoneList")]
    public TutorialType[] Done { get; private set; } = [];

    public bool IsTutorialAlreadyDone(TutorialType type) => Array.IndexOf(Done, type) >= 0;

    public void CompleteTutorial(TutorialType type)
    {
        if (!IsTutorialAlreadyDone(type)) Done = [.. Done, type];
    }

    public void ClearTutorial(TutorialType type) => Done = Array.FindAll(Done, done => done != type);

    public void CompleteAllTutorials() => Done = Enum.GetValues<TutorialType>();

    public void ResetTutorials() => Done = [];
}
