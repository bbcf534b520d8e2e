using System.Globalization;
using System.Text.Json.Serialization;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Tutorials;

namespace Core.Scripts.Runtime.Saves.Data;

/// <summary>
/// One saved game. It holds progress in compact form only; the rest of the world is rebuilt from the quests. The
/// properties' names and order are the file's keys.
/// </summary>
public sealed class GameData
{
    public const int CurrentVersion = 2;
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public string Id { get; set; } = Guid.NewGuid().ToString();
    public int Version { get; set; } = CurrentVersion;

    /// <summary>A new game starts in bed.</summary>
    public PlayerPosition? PlayerPosition { get; set; } =
        new() { PlayerWorldPosition = new Vector2(102, 25), PositionOnSpline = 0.2f, Scene = "domus" };

    public List<string> DoneQuestIds { get; set; } = [];
    public List<QuestCurrentState> CurrentQuests { get; set; } = [];

    /// <summary>
    /// The step a game was begun at when it did not begin at the start of the story, as school mode begins one: the
    /// steps before it in its quest were never played. Null for a game played from the start, whose file leaves it out.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public QuestCurrentState? BegunAt { get; set; }

    /// <summary>
    /// The quest of the chapter that a class was started at: where the story asks for several chapters at once, the
    /// class is asked for this one. Null for a game of the player's own, whose file leaves it out.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Guid? Chapter { get; set; }

    public TutorialsDone TutorialState { get; set; } = new();
    public EnigmasStates EnigmasStates { get; set; } = new();
    public List<string> HelpUsedKeys { get; set; } = [];
    public List<string> DiscoveredPedagogicalElementKeys { get; set; } = [];
    public List<string> LookItemKeys { get; set; } = [];

    /// <summary>The looks worn, at most one for each slot.</summary>
    public List<StuffState> StuffStates { get; set; } = [];

    public int Sesters { get; set; }

    /// <summary>Failed rescues during the eruption.</summary>
    public int Parts2Deaths { get; set; }

    public PlayerCharacter PlayerCharacter { get; set; }

    /// <summary>In seconds of game time.</summary>
    public float PlayTime { get; set; }

    public bool IsCompleted { get; set; }

    /// <summary>Local time of the last write. A date that cannot be read counts as now.</summary>
    [JsonIgnore]
    public DateTime LastSaveDateTime
    {
        get => DateTime.TryParse(LastSaveDate, CultureInfo.InvariantCulture, out var date)
            ? date
            : Application.Current.Now;
        set => LastSaveDate = value.ToString(DateFormat, CultureInfo.InvariantCulture);
    }

    [JsonInclude, JsonPropertyName("_lastSaveDate")]
    private string LastSaveDate { get; set; } = "";

    public QuestCurrentState? FindQuest(Guid questId) => CurrentQuests.Find(entry => entry.QuestId == questId);
}

public sealed class StuffState
{
    public StuffSlotType SlotType { get; set; }
    public string ItemKey { get; set; } = "";
}
