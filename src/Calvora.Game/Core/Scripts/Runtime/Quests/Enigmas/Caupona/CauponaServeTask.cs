/*
 * Runs the quest step in which the tavern's clients are served. Enter readies clients and dishes,
 * restores the saved progress and only then subscribes to DishServed. From there each served
 * client is recorded and saved, and the task completes once all in _clients are served. Serving
 * the first door blocker also saves the stock room as opened and starts the scene in which both
 * blockers walk off. Exit and SetDefaultState unsubscribe.
 */
using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>Serve every client. Each one served, and the opening of the stock room, is saved at once.</summary>
public sealed class CauponaServeTask : QuestTask
{
    /// <summary>Seconds for which the two at the door are watched walking off.</summary>
    private const float WalkOffTime = 5;

    [Authored] private List<CauponaCharacter> _clients = [];
    [Authored] private List<Item> _dishes = [];
    [Authored] private Deactivatable _dishBubble = null!;
    [Authored] private Deactivatable _stockDoor = null!;
    [Authored] private Deactivatable _doorBlockersDeactivable = null!;
    [Authored] private CameraId _stockDoorCamera = null!;
    [Authored] private CauponaCharacter _stockDoorBlocker = null!;
    [Authored] private CauponaCharacter _stockDoorBlocker2 = null!;
    [Authored] private QuestActorState _doorBlocker1Actor = null!;
    [Authored] private QuestActorState _doorBlocker2Actor = null!;
    [Authored] private Target _doorBlocker1EndTarget = null!;
    [Authored] private Target _doorBlocker2EndTarget = null!;
    [Authored] private Cutscene _stockDoorCutscene = null!;
    [Authored] private Save _save = null!;

    /// <summary>
    /// Read through the current game data each time, so a game must be loaded before the task is
    /// entered.
    /// </summary>
    public CauponaServeTaskState SavedState => _save.CurrentGameData!.EnigmasStates.CauponaServeState;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        // Has to precede the restore, because Activate clears IsServed.
        foreach (var client in _clients) client.Activate();
        foreach (var dish in _dishes) dish.Unlock();
        _dishBubble.IsDisabled = false;

        // Before listening, so that a load neither replays the cutscene nor writes a game that is half restored.
        RestoreSavedState();
        _stockDoorBlocker.DishServed += OnBlockerServed;
        foreach (var client in _clients) client.DishServed += OnClientServed;
        // A restore can leave all clients served with no event to come, so completion is tested
        // once by hand.
        CompleteIfAllServed();
    }

    public override void Exit()
    {
        base.Exit();
        // Removing a handler that is not attached does nothing, so this may run both here and in
        // SetDefaultState.
        StopListening();
        _dishBubble.IsDisabled = true;
    }

    public override string GetStepName() => "Tâche: Servir des clients";

    public override void SetFinalState(QuestContext ctx)
    {
        // Raises DishServed for each client, which is what makes their figures calm down and show
        // their dish.
        foreach (var client in _clients) client.ForceServed();
        LockDishes();
        SetStockRoomOpen(true);
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        StopListening();
        foreach (var client in _clients) client.Reset();
        // The blockers are reset by name, so this holds whether or not they are in _clients.
        _stockDoorBlocker.Reset();
        _stockDoorBlocker2.Reset();
        _doorBlocker1Actor.SetTarget(null);
        _doorBlocker2Actor.SetTarget(null);
        LockDishes();
        SetStockRoomOpen(false);
    }

    public void OpenStockDoor()
    {
        // Saved before the scene starts, so that a game closed partway through reopens with the
        // stock room open.
        SavedState.StockDoorsOpened = true;
        SaveState();
        Player.Instance.HoldDuring(WatchBlockersLeave).FireAndForget();
    }

    public void SaveState()
    {
        _save.CurrentGameData!.PlayerPosition = Player.Instance.CurrentPosition;
        SaveService.Instance.SaveGame(_save);
    }

    public void RestoreSavedState()
    {
        // Walks over a copy, so the saved collection may change while clients are being served. An
        // id that matches no client is passed over.
        foreach (var id in SavedState.ServedCharacters.ToArray())
            _clients.Find(client => client.CharacterId == id)?.ForceServed();
        if (!SavedState.StockDoorsOpened) return;

        // The game may have been closed during the cutscene, before the second of the two was written down.
        if (!_stockDoorBlocker.IsServed) _stockDoorBlocker.ForceServed();
        // The test keeps DishServed from being raised again for a blocker already restored from
        // the list.
        if (!_stockDoorBlocker2.IsServed) _stockDoorBlocker2.ForceServed();
        SetStockRoomOpen(true);
    }

    /// <summary>
    /// Holds the player while the camera shows the cutscene and then the walk. Both the camera and
    /// the cutscene are optional: without them, the walk and the opening still happen.
    /// </summary>
    private async Task WatchBlockersLeave()
    {
        var camera = CameraController.Find(_stockDoorCamera);
        camera?.SetPriority(CameraController.PriorityHigh);
        HUDMain.LetterBox(true);
        if (CutscenePlayer.Find(_stockDoorCutscene) is { } cutscene)
            await CalledBack(done => cutscene.Play(done, blockPlayerInteractions: false, skipable: false));

        _doorBlocker1Actor.SetTarget(_doorBlocker1EndTarget);
        _doorBlocker2Actor.SetTarget(_doorBlocker2EndTarget);
        // The second blocker needs no dish of his own: serving the first one frees both. If he is
        // among _clients, this also saves him and may complete the task.
        _stockDoorBlocker2.ForceServed();
        await CalledBack(done => Player.Instance.After(WalkOffTime, done));

        // Comes after the walk, because opening the room disables the blockers' object.
        SetStockRoomOpen(true);
        camera?.SetPriority(CameraController.PriorityLow);
        // Waiting for the bars to go keeps the player held until the view is back to normal.
        await CalledBack(done => HUDMain.LetterBox(false, done));
    }

    /// <summary>
    /// Turns a method that takes a callback into a task. The callback must come exactly once: a
    /// second call throws, and without one the wait never ends.
    /// </summary>
    private static Task CalledBack(Action<Action> start)
    {
        var done = new TaskCompletionSource();
        start(done.SetResult);
        return done.Task;
    }

    private void OnBlockerServed(object? sender, EventArgs e) => OpenStockDoor();

    private void OnClientServed(object? sender, EventArgs e)
    {
        // Recorded and saved before the completion test, so the last client is in the save when
        // the task completes.
        SavedState.Add(((CauponaCharacter)sender!).CharacterId);
        SaveState();
        CompleteIfAllServed();
    }

    private void CompleteIfAllServed()
    {
        // Also true for an empty list, which would complete the task on entry.
        if (!_clients.TrueForAll(static client => client.IsServed)) return;
        LockDishes();
        App.Audio.Play(GameResources.GoodPrimaryActionSound, SoundTrack.Effects);
        SetTaskCompleted();
    }

    private void StopListening()
    {
        _stockDoorBlocker.DishServed -= OnBlockerServed;
        foreach (var client in _clients) client.DishServed -= OnClientServed;
    }

    private void LockDishes()
    {
        foreach (var dish in _dishes) dish.Lock();
    }

    /// <summary>
    /// The two flags are always opposite: opening enables _stockDoor and disables the blockers,
    /// closing does the reverse.
    /// </summary>
    private void SetStockRoomOpen(bool open) =>
        (_stockDoor.IsDisabled, _doorBlockersDeactivable.IsDisabled) = (!open, open);
}
