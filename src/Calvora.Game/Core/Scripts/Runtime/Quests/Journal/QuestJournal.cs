using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Journal;

/// <summary>Lists what the player is doing, as things stand when it is opened.</summary>
public sealed class QuestJournal : HUDOverlay, IPausingView
{
    private const float CloseTime = 0.25f;

    [Authored] private Animator _animator = null!;
    [Authored] private QuestJournalData _journal = null!;
    [Authored] private Entity _exitButton = null!;
    [Authored] private Entity _otherQuestPanel = null!;
    [Authored] private Entity _otherQuestContainer = null!;
    [Authored] private Entity _mainQuestPanel = null!;
    [Authored] private Label _mainQuestInstructions = null!;
    [Authored] private Entity _mainQuestTaskList = null!;

    /// <summary>The chapters in progress have a section of their own, on the second leaf.</summary>
    [Authored] private Entity _chapterPanel = null!;

    [Authored] private Entity _mainQuestContainer = null!;
    [Authored] private Entity _secondaryQuestPanel = null!;
    [Authored] private Entity _secondaryQuestContainer = null!;

    /// <summary>What each leaf shows when it has nothing to list.</summary>
    [Authored] private Entity _noStory = null!;

    [Authored] private Entity _noErrands = null!;
    [Authored] private Template _questPrefab = null!;
    [Authored] private Template _questTaskItemPrefab = null!;
    [Authored] private Sound _openSound = null!;
    [Authored] private Sound _closeSound = null!;

    public event EventHandler? Opened;

    /// <summary>Raised at the end of a close that no new opening overtook.</summary>
    public event EventHandler? Closed;

    /// <summary>True from an opening until the close begins; the player is held for just as long.</summary>
    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        CancelCalls(Hide);
        Entity.SetActive(true);
        _animator.SetBool("visible", true);
        App.Audio.Play(_openSound, SoundTrack.Interface);
        UpdateQuests();
        Player.Instance.PauseInputs();
        Opened?.Invoke(this, EventArgs.Empty);
    }

    public override void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        _animator.SetBool("visible", false);
        App.Audio.Play(_closeSound, SoundTrack.Interface);
        After(CloseTime, Hide);
        Player.Instance.ResumeInputs();
    }

    public void UpdateQuests()
    {
        var hasOthers = List(_journal.OtherQuests, _otherQuestPanel, _otherQuestContainer);
        var hasMaster = UpdateMainQuest();
        var hasChapters = List(hasMaster ? _journal.PrimaryQuests : [], _chapterPanel, _mainQuestContainer);
        var hasSideQuests = List(_journal.SecondaryQuests, _secondaryQuestPanel, _secondaryQuestContainer);
        _noStory.SetActive(!hasOthers && !hasMaster);
        _noErrands.SetActive(!hasChapters && !hasSideQuests);
    }

    public void DisableExitButtonForTutorial() => _exitButton.SetActive(false);

    public void EnableExitButton() => _exitButton.SetActive(true);

    private bool UpdateMainQuest()
    {
        var master = _journal.MasterQuest;
        _mainQuestPanel.SetActive(master is { InProgress: true });
        if (master is not { InProgress: true }) return false;

        // Between two tasks the story asks nothing of the player: the last task's text would claim it still did.
        var task = master.Step as QuestTask;
        _mainQuestInstructions.Entity.SetActive(task is not null);
        _mainQuestInstructions.Text = task?.Instructions ?? "";
        _mainQuestTaskList.DestroyChildren();
        foreach (var chapter in _journal.PrimaryQuests)
            _questTaskItemPrefab.Create<QuestJournalSubtask>(_mainQuestTaskList).SetSubtask(chapter.GetAsSubtask());
        return true;
    }

    /// <summary>Lists those in progress; false, with the section hidden, when there are none.</summary>
    private bool List(IEnumerable<Quest> quests, Entity panel, Entity container)
    {
        var inProgress = quests.Where(quest => quest.InProgress).ToList();
        container.DestroyChildren();
        panel.SetActive(inProgress.Count > 0);
        foreach (var quest in inProgress) _questPrefab.Create<QuestJournalEntry>(container).SetQuest(quest);
        return inProgress.Count > 0;
    }

    private void Hide()
    {
        Closed?.Invoke(this, EventArgs.Empty);
        // A listener may have opened it again.
        if (!IsOpen) Entity.SetActive(false);
    }
}
