using Core.Scripts.Runtime.Saves;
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

    /// <summary>
    /// For each of <see cref="Quests"/>, in the same order, the words that ask for that one alone: a class started at
    /// one of them is asked for its own chapter, not for those that the story asks for alongside it.
    /// </summary>
    [Authored] private List<LocalizedString> _instructionsEach = [];

    [Authored] public List<Quest> Quests { get; private set; } = null!;

    public override string Instructions => _followsQuest && Quests is [{ InProgress: true } quest]
        ? (quest.Step as QuestTask)?.Instructions ?? ""
        : ForTheChapter() is { } chapter ? chapter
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

    /// <summary>The words for the chapter that the class was started at, while it is one of these and not yet done.</summary>
    private string? ForTheChapter()
    {
        if (Save.Shared.CurrentGameData?.Chapter is not { } chapter) return null;
        int index = Quests.FindIndex(quest => quest.CalvoraId == chapter);
        return index >= 0 && index < _instructionsEach.Count && !Quests[index].IsCompleted
            ? _instructionsEach[index].Value
            : null;
    }

    public override IEnumerable<string> Faults(Quest quest) =>
        _amount > Quests.Count ? ["waits for more quests than it lists"]
        : (_there is null) != (_instructionsThere is null) ? ["names a place to be without the words for being there, or the words without the place"]
        : _instructionsEach.Count is not 0 && _instructionsEach.Count != Quests.Count ? ["has words for some of its quests but not for each"]
        : base.Faults(quest);
}
