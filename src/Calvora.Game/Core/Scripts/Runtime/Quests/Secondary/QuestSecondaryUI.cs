using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Events;
using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Secondary;

/// <summary>
/// The window that holds a place's mini-game panels. It opens the panel that a quest's task names; closing it
/// completes the task if the game was won, and otherwise gives the quest up. The cancel key does what the window's
/// close button does, while nothing covers that button.
/// </summary>
public sealed class QuestSecondaryUI : Component, ICheckable
{
    private const float QuietMusic = 0.1f;
    private const float MusicFadeTime = 0.5f;

    [Authored] private Animator _animator = null!;
    [Authored] private Entity _closeButton = null!;
    [Authored] private Entity _baseBg = null!;
    private QuestSecondaryUIGame[] _gamesUI = [];
    private QuestEvents _questEvents = null!;
    private Quest? _currentQuest;
    private PlayMiniGameTask? _questTask;
    private PlayerInput _controls = null!;

    /// <summary>The open panel; null while the window is closed.</summary>
    public QuestSecondaryUIGame? CurrentGame { get; private set; }

    /// <summary>Whether the open panel has been won.</summary>
    public bool IsCompleted { get; private set; }

    public bool CancelOnClose => _questTask is { CancelOnClose: true };

    /// <summary>Shows a panel for its own sake: closing it will neither complete nor cancel anything.</summary>
    public void Open(string id) => OpenFor(id, null, null);

    public void Close()
    {
        if (CurrentGame is not { } game) return;

        // Let go of everything first: completing the task may open the next panel before this call returns.
        var (quest, task, won) = (_currentQuest, _questTask, IsCompleted);
        (CurrentGame, _currentQuest, _questTask, IsCompleted) = (null, null, null, false);

        _controls.Player.Cancel.Disable();
        Player.Instance.EnableInputs();
        _animator.SetBool("finished", false);
        game.Finished -= OnGameFinished;
        game.Canceled -= OnGameCanceled;
        Present(false);
        game.OnClose();
        if (game != CurrentGame) game.Entity.SetActive(false);

        if (won) task?.OnCompleted();
        else if (task is { CancelOnClose: true }) quest?.Cancel();
    }

    public void Check(Findings findings) => _animator.Expect(findings, "visible", "finished");

    protected override void OnCreate()
    {
        _gamesUI = [.. Entity.AllInChildren<QuestSecondaryUIGame>(includeInactive: true)];
        foreach (var game in _gamesUI) game.Entity.SetActive(false);
        _closeButton.SetActive(false);
        _questEvents = QuestEvents.Shared;
        _questEvents.QuestStepChanged += OnQuestStepChanged;
        _controls = new PlayerInput(this);
        _controls.Player.Cancel.Performed += _ => CancelPressed();
    }

    protected override void OnDestroy()
    {
        _questEvents.QuestStepChanged -= OnQuestStepChanged;

        // The mixer outlives the scene.
        if (CurrentGame is not null) App.Audio.SetVolume(SoundTrack.Music, 1);
    }

    private void OpenFor(string id, Quest? quest, PlayMiniGameTask? task)
    {
        if (CurrentGame is not null || Array.Find(_gamesUI, panel => panel.Id == id) is not { } game) return;

        (CurrentGame, _currentQuest, _questTask) = (game, quest, task);
        Player.Instance.DisableInputs();
        Present(true);
        game.Finished += OnGameFinished;
        game.Canceled += OnGameCanceled;
        game.Entity.SetActive(true);
        game.SetTask(task);
        game.OnOpen();
        _controls.Player.Cancel.Enable();
    }

    private void Present(bool visible)
    {
        _baseBg.SetActive(visible);
        _closeButton.SetActive(visible);
        _animator.SetBool("visible", visible);
        var sound = visible ? GameResources.InterfaceOpenSound : GameResources.InterfaceCloseSound;
        App.Audio.Play(sound, SoundTrack.Interface);
        App.Audio.Fade(SoundTrack.Music, visible ? QuietMusic : 1, MusicFadeTime);
    }

    private void OnQuestStepChanged(object? sender, QuestStepChangedEventArgs e)
    {
        if (e.Step is not PlayMiniGameTask { OpensPanel: true } task) return;
        if (Array.Exists(_gamesUI, panel => panel.Id == task.Id)) OpenFor(task.Id, e.Quest, task);
        else Log.Warning($"No mini-game panel '{task.Id}' in this place, so quest {e.Quest.Id} waits for nothing.");
    }

    private void OnGameFinished(object? sender, FinishedEventArgs e)
    {
        IsCompleted = true;
        if (e.Congratulate) _animator.SetBool("finished", true);
        else Close();
    }

    // Closing is put off until the key has reached everything else that hears it, so that the pause menu's shortcut
    // still finds its button covered and the one press does not open the menu as well.
    private void CancelPressed()
    {
        if (App.Interface.Raycast(Box.Of(_closeButton).ScreenCenter) is not { } top || !top.IsWithin(_closeButton)) return;

        // A second press in the same frame must not close the panel that the first one's close opens.
        var game = CurrentGame;
        After(0, () =>
        {
            if (CurrentGame == game) Close();
        }, unscaled: true);
    }

    private void OnGameCanceled(object? sender, EventArgs e) => Close();
}
