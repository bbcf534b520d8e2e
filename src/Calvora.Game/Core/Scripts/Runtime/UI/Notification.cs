using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Quests.Events;
using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.UI;

/// <summary>The banner that announces a quest accepted, moved on or completed.</summary>
public sealed class Notification : Component
{
    private const string QuestAcceptedKey = "notification.event.quest.new";
    private const string QuestUpdatedKey = "notification.event.quest.updated";
    private const string QuestCompletedKey = "notification.event.quest.completed";

    /// <summary>
    /// Game seconds that the HUD must have been back for before a banner shows: the letterbox's bands take this long
    /// to leave, and a banner shown under them fades in half hidden.
    /// </summary>
    public const float AfterLetterBox = 0.8f;

    private const string Withdraw = "hide";

    /// <summary>Its trigger "show" must lead to a state named "shown", and its trigger "hide" out of it.</summary>
    [Authored] private Animator _animator = null!;

    [Authored] private QuestEvents _questEvents = null!;
    [Authored] private Label _quest = null!;
    [Authored] private Label _task = null!;
    [Authored] private Entity _rewardContainer = null!;
    [Authored] private Label _rewardText = null!;
    [Authored] private Label _indicationText = null!;
    [Authored] private LocalizedString _questIndication = null!;
    [Authored] private LocalizedString _secondaryQuestIndication = null!;
    [Authored] private ActionList? _questLogOpenAction;
    [Authored] private ActionList? _mapOpenAction;
    [Authored] private Sound _updatedSound = null!;
    [Authored] private Sound _newSound = null!;
    [Authored] private Sound _completedSound = null!;
    [Authored] private Sound _updatedSoundSecondary = null!;
    [Authored] private Sound _newSoundSecondary = null!;
    [Authored] private Sound _completedSoundSecondary = null!;

    // Every task announced in this run of the application, by quest and step.
    private static readonly PerApplication<HashSet<(Guid Quest, Guid Task)>> Announced = new();

    private bool _questAcceptedThisFrame;
    private Sound? _soundThisFrame;
    private bool _isMapLink;

    // The task whose words the banner holds: once its quest has left it, a banner that still asked for what the player
    // has just done would read as not done.
    private (Quest Quest, QuestTask Task)? _announcedTask;

    // What is announced while the story has the screen waits until the HUD is back; only its latest words are kept.
    private bool _isWaiting;
    private Sound? _waitingSound;
    private float _hudBackFor = AfterLetterBox;

    public bool IsVisible => _animator.StateName == "shown";

    public void OpenQuestLogOrMap() => (_isMapLink ? _mapOpenAction : _questLogOpenAction)?.Invoke();

    protected override void OnEnable()
    {
        _questEvents.QuestAccepted += QuestAcceptedHandler;
        _questEvents.QuestUpdated += QuestUpdatedHandler;
        _questEvents.QuestCompleted += QuestCompletedHandler;
    }

    protected override void OnDisable()
    {
        _questEvents.QuestAccepted -= QuestAcceptedHandler;
        _questEvents.QuestUpdated -= QuestUpdatedHandler;
        _questEvents.QuestCompleted -= QuestCompletedHandler;
    }

    protected override void OnUpdate()
    {
        _hudBackFor = IsHudBack ? _hudBackFor + App.Clock.Delta : 0;
        if (!_isWaiting || _hudBackFor < AfterLetterBox) return;
        _isWaiting = false;
        Show(_waitingSound);
    }

    protected override void OnLateUpdate()
    {
        (_questAcceptedThisFrame, _soundThisFrame) = (false, null);

        // Judged at the end of the frame, so that an instant chain on its way to the next task has put up that task's
        // own banner in its place.
        if (_announcedTask is not { } announced || announced.Quest.Step == announced.Task) return;
        _announcedTask = null;
        _isWaiting = false;
        if (IsVisible) _animator.SetTrigger(Withdraw);
    }

    private static bool IsHudBack => !HUDMain.IsLetterBoxed && HUDMain.InstanceOrNone is not { IsShowingControls: false };

    private void QuestAcceptedHandler(object? sender, QuestEventArgs e)
    {
        _questAcceptedThisFrame = true;
        Fill(e.Quest, QuestAcceptedKey, "", e.Quest.Name);
        Show(e.Quest is QuestSecondary side ? (side.MuteNotification ? null : _newSoundSecondary) : _newSound);
    }

    private void QuestCompletedHandler(object? sender, QuestEventArgs e)
    {
        Fill(e.Quest, QuestCompletedKey, e.Quest.Name, e.Quest.Name);
        Show(e.Quest is QuestSecondary ? _completedSoundSecondary : _completedSound);
    }

    private void QuestUpdatedHandler(object? sender, QuestEventArgs e)
    {
        if (e.Quest.Step is not QuestTask task)
        {
            Log.Error("QuestUpdatedHandler: Quest step is not a task");
            return;
        }

        if (task.MuteNotification) return;

        // An attempt after a failure replays the same tasks; their banners would only hide the way, again and again.
        var announced = Announced.Value ??= [];
        if (!announced.Add((e.Quest.CalvoraId, task.CalvoraId)) && SauvetageRestarter.IsRetry) return;

        // A first task that comes with the acceptance shares its banner.
        Fill(e.Quest, _questAcceptedThisFrame ? QuestAcceptedKey : QuestUpdatedKey, e.Quest.Name, task.Summary);
        _announcedTask = (e.Quest, task);
        if (!_questAcceptedThisFrame) Show(e.Quest is QuestSecondary ? _updatedSoundSecondary : _updatedSound);
    }

    private void Fill(Quest quest, string titleKey, string titleName, string body)
    {
        _announcedTask = null;
        _quest.SetParameter("quest", titleName);
        _quest.Key = titleKey;
        _task.Text = body;
        _isMapLink = quest is QuestSecondary;
        _rewardContainer.SetActive(_isMapLink);
        if (quest is QuestSecondary side) _rewardText.Text = $"{side.Reward}";
        _indicationText.Text = (_isMapLink ? _secondaryQuestIndication : _questIndication).Value;
    }

    private void Show(Sound? sound)
    {
        if (!IsHudBack || _hudBackFor < AfterLetterBox)
        {
            (_isWaiting, _waitingSound) = (true, sound);
            return;
        }

        _animator.SetTrigger("show");

        // A task is announced once for every instant step that led to it, and the copies would add up to a blast.
        if (sound != _soundThisFrame) App.Audio.Play(sound, SoundTrack.Interface);
        _soundThisFrame = sound;
    }
}
