namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>Complete some other quests: all of them, unless an amount is given.</summary>
public sealed class FinishQuestsTask : QuestTask
{
    [Authored] private int? _amount;

    /// <summary>
    /// Once its one quest is under way, the task says what that quest now asks (nothing between two of its tasks),
    /// and its own text, which told how to begin it, gives way.
    /// </summary>
    [Authored] private bool _followsQuest;

    [Authored] public List<Quest> Quests { get; private set; } = null!;

    public override string Instructions => _followsQuest && Quests is [{ InProgress: true } quest]
        ? (quest.Step as QuestTask)?.Instructions ?? ""
        : base.Instructions;

    public override void Update()
    {
        var completed = 0;
        foreach (var quest in Quests)
            if (quest.IsCompleted) completed++;
        if (completed >= (_amount ?? Quests.Count)) SetTaskCompleted();
    }

    public override string GetStepName() => "Finir des quêtes";

    public override IEnumerable<string> Faults(Quest quest) =>
        _amount > Quests.Count ? ["waits for more quests than it lists"] : base.Faults(quest);
}
