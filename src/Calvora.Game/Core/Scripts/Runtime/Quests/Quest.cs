using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// An ordered list of steps, entered one after the other; each step decides when it is finished. A quest reaches
/// <c>Progress</c> and <c>Completed</c> only through the state-change steps of its own list.
/// </summary>
[ContentFolder("quests")]
public class Quest : DataAsset, ICheckable
{
    [Authored] private LocalizedString _name = null!;
    [Authored] private QuestActorState? _starter;
    [Authored] private List<QuestStep> _steps = [];

    private static readonly PerApplication<int> Entered = new();

    public event EventHandler<QuestState>? StateChanged;

    /// <summary>Raised when a change of step leaves the quest on a task.</summary>
    public event EventHandler? TaskChanged;

    /// <summary>
    /// Raised for each step entered. A chain of instant steps reports innermost first, and not at all when it ends
    /// the quest: read <see cref="Step"/> for the step that is current now.
    /// </summary>
    public event EventHandler<StepChangedEventArgs>? StepChanged;

    public event EventHandler? Cancelled;

    /// <summary>The quest's place in the quest list and the journal; equal ones go by id.</summary>
    [Authored] public int Order { get; private set; } = 100;

    [Authored] public QuestRequirement[] RequiredQuests { get; private set; } = [];

    public Guid CalvoraId { get; private set; }
    public string CalvoraIdString => CalvoraId.ToString();
    public string Name => _name.Value;

    /// <summary>The state through which the quest is offered: one of its own unless the quest names one.</summary>
    public QuestActorState Starter => _starter ??= new QuestActorState();

    public QuestState State { get; private set; }
    public bool IsLocked => State == QuestState.Locked;
    public bool IsAvailable => State == QuestState.Available;
    public bool InProgress => State == QuestState.Progress;
    public bool IsCompleted => State == QuestState.Completed;

    public QuestStep? Step { get; private set; }

    /// <summary>
    /// How many steps, of any quest, have been entered since the game started: when it has grown, the story has moved
    /// on, and whoever was just talked to has something else to say.
    /// </summary>
    public static int StepsEntered => Entered.Value;

    /// <summary>A new list of the steps in playing order.</summary>
    public List<QuestStep> Steps => _steps.GetStepsFlattened();

    public float Weight => Steps.OfType<QuestStepProgression>().Sum(step => step.Weight);

    public QuestStep? FindStep(Guid stepId) => Steps.Find(step => step.CalvoraId == stepId);

    public QuestStep? FindStep(string stepId) => FindStep(QuestIds.OfStep(Id, stepId));

    /// <summary>Offers the quest at its starter when its requirements hold, and withdraws a stale offer.</summary>
    public void TryPop()
    {
        switch (State)
        {
            case QuestState.Locked when RequiredQuests.All(requirement => requirement.Holds):
            case QuestState.Available:
                State = QuestState.Available;
                Pop();
                break;
            case QuestState.Locked:
            case QuestState.Completed when Starter.InteractionState == InteractionState.QuestAvailable:
                Starter.ReleaseInteraction();
                break;
        }
    }

    public virtual void Pop() => Starter.SetInteraction(Initiate, InteractionState.QuestAvailable);

    public virtual void Initiate()
    {
        Starter.ReleaseInteraction();
        SetState(QuestState.Initiated);
        SetCurrentStep(Steps.FirstOrDefault());
    }

    /// <summary>Abandons a quest in progress and offers it again; in any other state does nothing.</summary>
    public virtual void Cancel()
    {
        if (!InProgress) return;
        SetCurrentStep(null);
        State = QuestState.Locked;
        Cancelled?.Invoke(this, EventArgs.Empty);
        TryPop();
    }

    public void SetState(QuestState state)
    {
        if (!Enum.IsDefined(state)) throw new ArgumentOutOfRangeException(nameof(state), state, null);
        State = state;
        StateChanged?.Invoke(this, state);
    }

    /// <summary>Leaves the current step and enters another. May be called from inside a step's own entry.</summary>
    public void SetCurrentStep(QuestStep? step)
    {
        Step?.Completed -= CurrentStepCompletedHandler;
        step?.Completed += CurrentStepCompletedHandler;
        Step?.Exit();
        Step = step;
        if (step is null) return;

        Entered.Value++;
        step.Enter(new QuestContext(this));
        // The entry, and then each listener, may have moved the quest on.
        if (Step is QuestTask) TaskChanged?.Invoke(this, EventArgs.Empty);
        if (Step is not null) StepChanged?.Invoke(this, new StepChangedEventArgs(step));
    }

    public QuestStep? GetNextStepOrNull() => Steps.SkipWhile(step => step != Step).Skip(1).FirstOrDefault();

    public void Update() => Step?.Update();

    /// <summary>Puts the world back as it was before the quest was ever offered.</summary>
    public void SetDefaultState()
    {
        // A starter of the quest's own is no loaded asset, so nothing else withdraws an earlier game's offer.
        _starter?.Reset();
        foreach (var step in Steps) step.SetDefaultState(new QuestContext(this));
    }

    /// <summary>Puts the world in the state that the whole quest leaves behind, without playing anything.</summary>
    public void SetFinalState()
    {
        foreach (var step in _steps) step.SetFinalState(new QuestContext(this));
    }

    /// <summary>Applies the final state of every step before the given one, which is not entered.</summary>
    public void ResetToStep(Guid stepId)
    {
        Step?.Exit();
        var context = new QuestContext(this);
        var steps = Steps;
        // The steps nested in a task are its failure, which a game that got past the task has not played.
        var failures = steps.SelectMany(step => step.NestedSteps.GetStepsFlattened());
        foreach (var step in steps.TakeWhile(step => step.CalvoraId != stepId).Except(failures))
            step.SetFinalState(context);
    }

    public virtual void Check(Findings findings) => QuestChecks.Check(this, findings);

    protected override void OnLoaded()
    {
        CalvoraId = QuestIds.OfQuest(Id);
        foreach (var (index, step) in Steps.Index()) step.Attach(this, index);
    }

    private void CurrentStepCompletedHandler(object? sender, EventArgs e) => SetCurrentStep(GetNextStepOrNull());
}

public sealed record StepChangedEventArgs(QuestStep Step);
