/*
 * Sets or clears the help on an actor's state as soon as the step is entered. Faults checks that a
 * later step ends the sale, that no task needs the actor before then, and that the help skips to a
 * step that exists.
 */
using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Has a character sell a help or, when it names none, stop selling.</summary>
public sealed class QuestHelpSetup : InstantStep
{
    [Authored(Main = true)] private QuestActorState _questActor = null!;
    [Authored] private QuestActorHelpState? _helpState;

    public override IEnumerable<QuestActorState> Actors => [_questActor];

    public override string GetStepName() => "Mise en place de l'aide de quête";

    public override void SetFinalState(QuestContext ctx)
    {
        if (_helpState is null) _questActor.ResetHelp();
        else _questActor.SetHelp(_helpState);
    }

    public override void SetDefaultState(QuestContext ctx) => _questActor.ResetHelp();

    public override IEnumerable<string> Faults(Quest quest)
    {
        if (_helpState is null) yield break;

        // SkipWhile stops at this step and Skip(1) drops it, which leaves only the steps after it.
        var later = quest.Steps.SkipWhile(step => step != this).Skip(1).ToList();
        // Any later setup for the same actor ends the sale, whether it clears the help or sets
        // another. If it is at index 4 of the later steps, the tasks among indexes 0 to 3 are
        // checked.
        var end = later.FindIndex(step => step is QuestHelpSetup other && other._questActor == _questActor);
        if (end < 0) yield return "sells a help that no later step withdraws";
        else if (later.Take(end).OfType<QuestTask>().Any(task => task.Actors.Contains(_questActor)))
            yield return "has its help sold by a character whom a task needs meanwhile, which would hide the help";

        var skip = _helpState.Step;
        // An unknown quest and an unknown step both give null here, and so share one fault.
        var target = QuestList.Shared.FindQuest(skip.QuestCalvoraId)?.FindStep(skip.StepCalvoraId);
        if (target is null) yield return $"skips to '{skip.Step}', which is no step of {skip.Quest}";
    }

    protected internal override void Attach(Quest quest, int index)
    {
        base.Attach(quest, index);
        // A help that names no quest skips within the quest this step is attached to.
        if (_helpState is { Step.HasQuest: false }) _helpState.Step.Quest = quest.Id;
    }
}
