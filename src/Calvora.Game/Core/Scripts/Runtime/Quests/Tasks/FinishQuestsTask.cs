namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>Complete some other quests: all of them, unless an amount is given.</summary>
public sealed class FinishQuestsTask : QuestTask
{
    [Authored] private int? _amount;

    [Authored] public List<Quest> Quests { get; private set; } = null!;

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
