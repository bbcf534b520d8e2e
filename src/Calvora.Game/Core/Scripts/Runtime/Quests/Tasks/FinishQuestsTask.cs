using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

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

    /// <summary>
    /// Where the quests begin. There, the way to it no longer needs telling: the words for being there
    /// (<see cref="_instructionsThere"/>) take the place of the task's own, which lead there.
    /// </summary>
    [Authored] private Place? _there;

    [Authored] private LocalizedString? _instructionsThere;

    [Authored] public List<Quest> Quests { get; private set; } = null!;

    public override string Instructions => _followsQuest && Quests is [{ InProgress: true } quest]
        ? (quest.Step as QuestTask)?.Instructions ?? ""
        : _there is not null && CurrentPlace.Place == _there ? _instructionsThere?.Value ?? ""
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
        _amount > Quests.Count ? ["waits for more quests than it lists"]
        : (_there is null) != (_instructionsThere is null) ? ["names a place to be without the words for being there, or the words without the place"]
        : base.Faults(quest);
}
