using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Steps;

public enum SavePointType
{
    Default,
    Save,
    NoSave,
}

/// <summary>
/// One step of a quest. It finishes by calling <see cref="OnCompleted"/>, inside <see cref="Enter"/> or later, and
/// can put the world before or after itself without playing anything, which is how a saved game is rebuilt.
/// </summary>
public abstract class QuestStep
{
    [Authored] private string? _id;
    private bool _isActive;
    private int _entries;
    private CancellationToken _flowScene;

    public event EventHandler? Completed;

    /// <summary>The authored id, unique in its quest. Only save points and jump targets need one.</summary>
    public string? StepId => _id;

    public Guid CalvoraId { get; private set; }

    public virtual bool IsActive => _isActive;

    /// <summary>Whether the game is saved when the quest comes to rest on this step.</summary>
    public virtual bool IsSavePoint => SaveType == SavePointType.Save;

    /// <summary>Steps that the quest lays out right after this one, such as a rescue's failure steps.</summary>
    public virtual IReadOnlyList<QuestStep> NestedSteps => [];

    /// <summary>The characters whose interaction this step takes over.</summary>
    public virtual IEnumerable<QuestActorState> Actors => [];

    /// <summary>The scene went away under <see cref="CompleteAfter"/>: only a new entry can finish the step.</summary>
    public bool IsInterrupted => _isActive && _flowScene.IsCancellationRequested;

    [Authored] protected SavePointType SaveType { get; private set; }

    protected static Application App => Application.Current;

    public virtual void Enter(QuestContext context)
    {
        _isActive = true;
        _entries++;
        _flowScene = default;
    }

    /// <summary>Stops listening to everything. Safe to call twice, and on a step that was never entered.</summary>
    public virtual void Exit() => _isActive = false;

    /// <summary>Called once per frame while the step is current.</summary>
    public virtual void Update()
    {
    }

    public virtual void OnCompleted() => Completed?.Invoke(this, EventArgs.Empty);

    /// <summary>The kind of step, as the developer's tools show it.</summary>
    public abstract string GetStepName();

    public string GetLabelName() => _id ?? GetStepName();

    /// <summary>Puts the world in the state it has once the step has run.</summary>
    public virtual void SetFinalState(QuestContext ctx)
    {
    }

    /// <summary>Puts the world back as it was before the step ever ran.</summary>
    public virtual void SetDefaultState(QuestContext ctx)
    {
    }

    /// <summary>What is wrong with the step as it was authored; each entry completes "Step x ...".</summary>
    public virtual IEnumerable<string> Faults(Quest quest) => [];

    /// <summary>The items that the player holds through this step: fetched for its task, or given by it.</summary>
    public virtual IEnumerable<Item> ItemsHandedOver => [];

    /// <summary>Called once, when the quest has been loaded.</summary>
    protected internal virtual void Attach(Quest quest, int index) =>
        CalvoraId = QuestIds.OfStep(quest.Id, _id ?? $"#{index}");

    /// <summary>Finishes the step when a task ends, however it ends.</summary>
    protected void CompleteAfter(Task task) => CompleteAfter(task, OnCompleted);

    /// <summary>
    /// Like <see cref="ContinueAfter"/>, for a wait that the step cannot finish without: if the player leaves the
    /// scene meanwhile, the next place enters the step afresh.
    /// </summary>
    protected void CompleteAfter(Task task, Action complete)
    {
        _flowScene = App.Scenes.Lifetime;
        ContinueAfter(task, () =>
        {
            _flowScene = default;
            complete();
        });
    }

    /// <summary>
    /// Runs an action when a task ends, however it ends (a fault is logged), unless the step has been left or the
    /// scene has gone meanwhile.
    /// </summary>
    protected void ContinueAfter(Task task, Action action) => Continue(task, action).FireAndForget();

    private async Task Continue(Task task, Action action)
    {
        var (entry, scene) = (_entries, App.Scenes.Lifetime);
        try
        {
            await task;
        }
        finally
        {
            if (_isActive && entry == _entries && !scene.IsCancellationRequested) action();
        }
    }
}

/// <summary>The quest that a step runs in.</summary>
public sealed record QuestContext(Quest Quest);
