using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>
/// A step that the player has to do, shown by the journal. With a validator it ends only when the player has
/// reported to that character. It is a save point unless its author says otherwise.
/// </summary>
public abstract class QuestTask : QuestStep
{
    [Authored] private LocalizedString? _instructions;
    [Authored] private bool _showSubtasks = true;
    private Action? _report;

    [Authored] public bool MuteNotification { get; private set; }

    /// <summary>What the journal says of the task: what to do, and on later lines what the player must keep in mind.</summary>
    public virtual string Instructions => _instructions?.Value ?? "";

    /// <summary>The first line of the instructions alone, for a notice that must stay short.</summary>
    public string Summary => Instructions.Split('\n', 2)[0];
    public QuestSubtask[] Subtasks => _showSubtasks ? Checklist : [];

    public override bool IsSavePoint => SaveType != SavePointType.NoSave;
    public override IEnumerable<QuestActorState> Actors => Validator is null ? [] : [Validator];

    [Authored] public QuestActorState? Validator { get; private set; }

    /// <summary>The subtasks, shown or not; rebuilt at every entry.</summary>
    protected QuestSubtask[] Checklist { get; set; } = [];

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        Checklist = GetSubtasks();
        Validator?.SetType(context.Quest is QuestSecondary ? QuestActorType.Secondary : QuestActorType.Normal);
        Validator?.SetInteractionState(InteractionState.TaskInProgress);
    }

    public override void Exit()
    {
        // By a second exit the validator may belong to the next task.
        if (IsActive) Validator?.ReleaseInteraction();
        base.Exit();
    }

    public override void SetDefaultState(QuestContext ctx) => Validator?.ReleaseInteraction();

    public override IEnumerable<string> Faults(Quest quest) =>
        _instructions is null && !MuteNotification ? ["needs instructions, or muteNotification"] : [];

    public virtual QuestSubtask[] GetSubtasks() => [];

    /// <summary>The task's own condition is met: it finishes, or waits for the report to its validator.</summary>
    public virtual void SetTaskCompleted()
    {
        if (Validator is null) OnCompleted();
        else Validator.SetInteraction(_report ??= Report, InteractionState.TaskCompleted);
    }

    /// <summary>The faults of a kind of task that can never end without a validator.</summary>
    protected IEnumerable<string> RequireValidator(IEnumerable<string> faults) =>
        Validator is null ? faults.Append("needs a validator") : faults;

    private void Report()
    {
        Validator?.ReleaseInteraction();
        OnCompleted();
    }
}
