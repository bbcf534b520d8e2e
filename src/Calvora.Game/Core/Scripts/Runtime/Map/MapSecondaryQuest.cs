using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.Maps;

/// <summary>A quest's marker on the map, or its line in the list. Only a side quest has a letter.</summary>
public sealed class MapSecondaryQuest : Component
{
    [Authored] private Sprite _questNotStarted = null!;
    [Authored] private Sprite _questInProgress = null!;
    [Authored] private Sprite _questCompleted = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Label? _letter;
    [Authored] private Label? _title;

    /// <summary>For a chapter: the map must not send the player to one that cannot be begun yet.</summary>
    [Authored] private bool _hiddenWhileLocked;

    /// <summary>
    /// For a chapter that runs across places where it has no spot of its own: shown only while it is under way and
    /// something of the scene is where it sends the player.
    /// </summary>
    [Authored] private bool _onlyWhereLed;

    /// <summary>Something of the loaded scene is where the quest's step sends the player, as of the last update.</summary>
    public bool IsLed { get; set; }

    [Authored] public Quest Quest { get; private set; } = null!;

    public void UpdateState()
    {
        _title?.Text = Quest.Name;
        bool hidden = (_hiddenWhileLocked && (Quest.IsLocked || IsBesideTheClasssChapter))
            || (_onlyWhereLed && !(IsLed && Quest.State is QuestState.Initiated or QuestState.Progress));
        _icon.Entity.SetActive(!hidden);
        switch (Quest.State)
        {
            case QuestState.Locked or QuestState.Available: _icon.Sprite = _questNotStarted; break;
            case QuestState.Initiated or QuestState.Progress: _icon.Sprite = _questInProgress; break;
            case QuestState.Completed: _icon.Sprite = _questCompleted; break;
            default: Log.Error($"Unknown quest state {Quest.State}"); break;
        }
    }

    /// <summary>
    /// A class plays the one chapter it was started at: until that is done, the map marks no other chapter still to do,
    /// even one that the story offers alongside it.
    /// </summary>
    private bool IsBesideTheClasssChapter => Save.Shared.CurrentGameData?.Chapter is { } chapter
        && chapter != Quest.CalvoraId && !Quest.IsCompleted && QuestList.Shared.FindQuest(chapter) is { IsCompleted: false };

    protected override void OnCreate()
    {
        if (Quest is QuestSecondary side) _letter?.Text = side.LetterInGame;
        else _letter?.Entity.SetActive(false);
    }
}
