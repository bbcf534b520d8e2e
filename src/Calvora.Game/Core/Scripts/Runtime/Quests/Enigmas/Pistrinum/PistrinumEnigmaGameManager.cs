/*
 * Tries the current recipe at a fixed interval while the search runs, and ends the search once
 * every part matches. OnStart brings the scene in line with PistrinumEnigmaState, which may
 * already be running, and then listens to it: a search that begins calls StartEnigma, a changed
 * recipe calls Save. CheckIfPerfectBread scores the recipe and, at full score, hands over to
 * Succeed, which plays the cutscene, marks the enigma done and saves.
 */
using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;

/// <summary>Runs the bakery: bakes the current recipe again and again, and saves every change to it.</summary>
public sealed class PistrinumEnigmaGameManager : SceneBehaviourSingleton<PistrinumEnigmaGameManager>
{
    /// <summary>
    /// GetAnswerLevel gives one point for each RecipePart, so this must equal the number of its
    /// values: with a fifth part, a score of 4 would pass with one part wrong.
    /// </summary>
    private const int PerfectScore = 4;
    private const int CutscenePriority = 10;

    // Real seconds: the cutscene takes its first pose, then waits for the camera to travel.
    private const float PoseTime = 0.1f;
    private const float CameraTime = 1.5f;

    [Authored] private Item _perfectBread = null!;
    [Authored] private Item _secretWork = null!;
    [Authored] private PistrinumEnigmaState _pistrinumEnigmaState = null!;
    [Authored] private CameraId _perfectBreadCutsceneCamera = null!;

    /// <summary>The switches of the four stations.</summary>
    [Authored] private Deactivatable[] _pistrinumUis = null!;

    [Authored] private TimelinePlayer _slavesIdle = null!;
    [Authored] private TimelinePlayer _slavesWorking = null!;
    [Authored] private TimelinePlayer _slavesMillWorking = null!;
    [Authored] private TimelinePlayer _perfectBreadCutscene = null!;
    [Authored] private Save _save = null!;

    private static InventoryData PlayerInventory => InventoryData.Shared;

    public void StartEnigma()
    {
        SwitchStations(on: true);
        TakeSecretWork();
        StartWork();
        Every(0, _pistrinumEnigmaState.TimeToMakeABread, CheckIfPerfectBread);
    }

    public void CheckIfPerfectBread()
    {
        _perfectBread.Hide();
        if (_pistrinumEnigmaState.GetAnswerLevel() < PerfectScore) return;

        // Raises RunningStateChanged with false, which OnRunningStateChanged ignores. From here on
        // a station that closes no longer commits, so the winning recipe stays as it was scored.
        _pistrinumEnigmaState.IsRunning = false;
        SwitchStations(on: false);
        PlayerInventory.Clear(_secretWork.Id, _secretWork.InventoryGroup);
        // Without this, the next try would hide the bread again and start a second Succeed beside
        // the first.
        CancelCalls(CheckIfPerfectBread);
        Succeed().FireAndForget();
    }

    /// <summary>
    /// Does nothing when there is no current game. Copying into the new record raises StateChanged
    /// on the record's own recipe, not on CurrentState, so a save does not set off another.
    /// </summary>
    public void Save()
    {
        if (_save.CurrentGameData is not { } game) return;

        var record = new PistrinumSavedState
        {
            IsRunning = _pistrinumEnigmaState.IsRunning,
            IsDone = _pistrinumEnigmaState.IsDone,
        };
        // A copy, since the current recipe is overwritten when another game is loaded.
        record.BreadFabrication.CopyFrom(_pistrinumEnigmaState.CurrentState);
        game.EnigmasStates.PistrinumSavedState = record;
        game.PlayerPosition = Player.Instance.CurrentPosition;
        SaveService.Instance.SaveGame(_save);
    }

    public void TakeSecretWork()
    {
        // StartEnigma also runs when the scene starts with a search under way, when the player may
        // already hold the work.
        if (!PlayerInventory.Has(_secretWork)) PlayerInventory.Put(_secretWork);
    }

    public Task PlayPerfectBreadCutscene() => Player.Instance.HoldDuring(async () =>
    {
        var camera = CameraController.Find(_perfectBreadCutsceneCamera);
        HUDMain.LetterBox(true);
        _slavesWorking.Pause();
        _perfectBreadCutscene.Play();

        await App.Timers.Wait(PoseTime, unscaled: true, Lifetime);
        _perfectBreadCutscene.Pause();
        camera?.SetPriority(CutscenePriority);

        await App.Timers.Wait(CameraTime, unscaled: true, Lifetime);
        _perfectBreadCutscene.Resume();
        while (_perfectBreadCutscene.IsPlaying) await App.Timers.NextFrame(Lifetime);

        _perfectBread.Unlock();
        camera?.SetPriority(CameraController.PriorityLow);
        HUDMain.LetterBox(false);
    });

    protected override void OnStart()
    {
        SwitchStations(on: false);
        if (_pistrinumEnigmaState.IsRunning) StartEnigma();
        else _slavesIdle.Play();

        if (_pistrinumEnigmaState.IsDone)
        {
            // If no search is running, the idle timeline has just been started above; StartWork
            // stops it again.
            StartWork();
            if (!PlayerInventory.Has(_perfectBread)) _perfectBread.Unlock();
        }

        // Subscribed after the checks above, so a search that is already running is started once,
        // by the direct call, and not again through the event.
        _pistrinumEnigmaState.RunningStateChanged += OnRunningStateChanged;
        _pistrinumEnigmaState.CurrentState.StateChanged += OnRecipeChanged;
    }

    protected override void OnDestroy()
    {
        _pistrinumEnigmaState.RunningStateChanged -= OnRunningStateChanged;
        _pistrinumEnigmaState.CurrentState.StateChanged -= OnRecipeChanged;
    }

    private async Task Succeed()
    {
        // The verdict on the last order is read before the film hides it.
        while (App.Scenes.FindAll<PistrinumHUDPopup>().Any(popup => popup.IsJudging)) await App.Timers.NextFrame(Lifetime);
        await PlayPerfectBreadCutscene();
        // Comes after the film, so listeners to EnigmaCompleted run with the bread already
        // unlocked, and before Save, which must write IsDone as true.
        _pistrinumEnigmaState.CompleteEnigma();
        _perfectBreadCutscene.Stop();
        _slavesWorking.Stop();
        _slavesMillWorking.Stop();
        _slavesIdle.Play();
        Save();
    }

    private void StartWork()
    {
        _slavesIdle.Stop();
        _slavesWorking.Play();
        _slavesMillWorking.Play();
    }

    private void SwitchStations(bool on)
    {
        foreach (var station in _pistrinumUis) station.IsDisabled = !on;
    }

    private void OnRunningStateChanged(object? sender, bool isRunning)
    {
        // Uses the argument because the IsRunning property still holds the old value while this
        // event is raised.
        if (isRunning) StartEnigma();
    }

    private void OnRecipeChanged(object? sender, EventArgs e) => Save();
}
