using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Tutorials.Scripted;
using Core.Scripts.Runtime.Tutorials.Triggered;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Tutorials;

/// <summary>Plays a place's tutorials: the scripted ones on request, the others when their moment comes.</summary>
public sealed class TutorialSystem : SceneBehaviourSingleton<TutorialSystem>
{
    // Seconds of game time. A story lets go of the player for an instant between two lines: that is not freedom.
    private const float FreeTime = 0.25f;
    private const float WakeUpDelay = 0.2f;

    /// <summary>Named by the house alone, where the first tutorial starts by itself.</summary>
    [Authored] private PickableItem? _statuette;

    [Authored] private Deactivatable _playerRoomDoor = null!;
    [Authored] private Quest _presageQuest = null!;

    private readonly Dictionary<TutorialType, Task> _requests = [];
    private readonly List<AbstractTutorial> _playing = [];
    private readonly List<(Func<bool> Condition, TaskCompletionSource Done)> _waits = [];
    private TutorialBase? _movementTutorial;
    private float _freeFor;

    /// <summary>How many tutorials hold the player while they wait for their moment; they share one lock.</summary>
    private int _waiting;

    public static TutorialComponents UIComponents => Instance.Components;

    public TutorialState State => TutorialState.Shared;

    /// <summary>The event-driven tutorials of this scene.</summary>
    public IReadOnlyList<AbstractTriggerableTutorial> Tutorials { get; private set; } = [];

    /// <summary>Those that have begun and not ended, including any that still waits for its turn.</summary>
    public IReadOnlyList<AbstractTutorial> Playing => _playing;

    /// <summary>Nothing holds the player but the tutorials that wait for this, covers the HUD or is being said.</summary>
    public bool IsPlayerFree => _freeFor >= FreeTime && IsFreeNow(Player.Instance);

    /// <summary>
    /// Holds the player from now until the moment of a tutorial that has more to say, so that a child let go between
    /// the story's last word and the guide's first does not set off only to be stopped. Undone by
    /// <see cref="EndWaiting"/>, after the tutorial has taken its own lock.
    /// </summary>
    public void HoldWhileWaiting()
    {
        if (_waiting++ == 0) Player.Instance.DisableInputs();
    }

    public void EndWaiting()
    {
        if (--_waiting == 0 && Player.InScene is { } player) player.EnableInputs();
    }

    // After the HUD, and before a resumed quest can ask for a tutorial.
    public override int Priority => 40;

    private TutorialComponents Components => field ??= new TutorialComponents(_statuette, _playerRoomDoor);

    /// <summary>Ends once it has been played and the game saved. Asking for one that is playing joins it.</summary>
    public async Task PlayTutorial(TutorialType tutorialType)
    {
        if (!Enum.IsDefined(tutorialType))
            throw new ArgumentOutOfRangeException(nameof(tutorialType), tutorialType, null);
        if (_requests.GetValueOrDefault(tutorialType) is not { IsCompleted: false } request)
            request = _requests[tutorialType] = Begin(tutorialType);
        await request;
    }

    public Task PlayMovementTutorial() => Play(_movementTutorial = new TutorialBase(State));

    public Task PlayQuestTutorial() => Play(new TutorialQuestJournal(State));

    public Task PlayMapTutorial() => Play(new TutorialMap(State));

    public Task PlaySundialTutorial() => Play(new TutorialSundial(State));

    public Task PlaySaveTutorial() => Play(new TutorialSave(State));

    public void SaveGame() => SaveManager.Instance.SaveGameData();

    /// <summary>Ends as soon as the condition holds, at once if it does now; cancelled when the scene ends.</summary>
    public Task Until(Func<bool> condition)
    {
        if (condition()) return Task.CompletedTask;
        var done = new TaskCompletionSource();
        _waits.Add((condition, done));
        return done.Task.WaitAsync(Lifetime);
    }

    /// <summary>Lists the tutorial in <see cref="Playing"/> while it performs.</summary>
    public async Task Run(AbstractTutorial tutorial)
    {
        _playing.Add(tutorial);
        try
        {
            await tutorial.Start();
        }
        finally
        {
            _playing.Remove(tutorial);
        }
    }

    protected override void OnStart()
    {
        Components.SetupComponentsForTutorial(State);
        SubscribeTriggerableTutorials();
        foreach (var kind in State.Owed.ToArray()) PlayTutorial(kind).FireAndForget();
        if (_statuette is null) return;

        if (State.TutorialsDone.IsTutorialAlreadyDone(TutorialType.Base)) new TutorialBase(State).SetFinalState();
        else After(WakeUpDelay, () => PlayTutorial(TutorialType.Base).FireAndForget());
    }

    protected override void OnUpdate()
    {
        var isFree = Player.InScene is { IsTeleporting: false } player && IsFreeNow(player) && HUDMain.AreControlsShown;
        _freeFor = isFree && App.Clock.TimeScale > 0 ? _freeFor + App.Clock.Delta : 0;
        for (var i = 0; i < _waits.Count; i++)
        {
            var (condition, done) = _waits[i];
            if (!condition()) continue;
            _waits.RemoveAt(i--);
            done.SetResult();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _movementTutorial?.Exit();
        foreach (var tutorial in Tutorials) tutorial.Unsubscribe();
    }

    private bool IsFreeNow(Player player) => _waiting > 0 ? player.InputLocks <= 1 : player.InputEnabled;

    private Task Begin(TutorialType kind)
    {
        switch (kind)
        {
            case TutorialType.Base: return PlayMovementTutorial();
            case TutorialType.Quest: return PlayQuestTutorial();
            case TutorialType.Map: return PlayMapTutorial();
            case TutorialType.Sundial: return PlaySundialTutorial();
            case TutorialType.Save: return PlaySaveTutorial();
            default:
                Log.Warning("The tutorial should not be played by the TutorialSystem");
                return Task.CompletedTask;
        }
    }

    private async Task Play(AbstractTutorial tutorial)
    {
        // The first belongs to the bedroom, and the last to a rescue, which asks again by itself.
        if (tutorial.TutorialType is not (TutorialType.Base or TutorialType.Save))
            State.Owed.Add(tutorial.TutorialType);
        await Run(tutorial);
        State.Owed.Remove(tutorial.TutorialType);
        SaveGame();
    }

    private void SubscribeTriggerableTutorials()
    {
        var quests = QuestList.Shared.Quests;
        var starters = quests.OfType<QuestSecondary>().Select(quest => quest.Starter).ToHashSet();
        var givers = All<QuestActor>().FindAll(actor => starters.Contains(actor.State));
        List<AbstractTriggerableTutorial> tutorials =
        [
            new TutorialStory(State, [.. quests.OfType<QuestMain>()]),
            new TutorialSchoolChapter(State, [.. quests.OfType<QuestMain>()]),
            new TutorialSesters(State),
            new TutorialSecondaryQuest(State, givers, _presageQuest),
            new TutorialLooksVendor(State, All<LookVendor>()),
        ];
        if (All<ITownMap>() is [var map, ..])
        {
            tutorials.Add(new TutorialTeleportation(State, All<Teleporter>(), map));
            tutorials.Add(new TutorialPedagogicalElements(State, All<ILessonSpot>(), map));
        }

        Tutorials = tutorials;
        foreach (var tutorial in Tutorials) tutorial.Setup();
    }

    private List<T> All<T>() where T : class => App.Scenes.FindAll<T>(includeInactive: true);
}
