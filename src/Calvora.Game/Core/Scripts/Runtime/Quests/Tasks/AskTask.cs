using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>Ask each of several characters, in any order.</summary>
public sealed class AskTask : QuestTask
{
    [Authored] private ActorToTalk[] _actorsToTalk = null!;

    public override IEnumerable<QuestActorState> Actors =>
        base.Actors.Concat(_actorsToTalk.Select(actor => actor.QuestActor));

    public override QuestSubtask[] GetSubtasks() => [.. _actorsToTalk.Select(actor => new QuestSubtask(actor.Label))];

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        foreach (var actor in _actorsToTalk)
            actor.QuestActor.SetInteraction(() => Ask(actor), InteractionState.Dialogue);
    }

    public override string GetStepName() => "Tâche: parler à quelqu'un";

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        foreach (var actor in _actorsToTalk) actor.QuestActor.ReleaseInteraction();
    }

    private void Ask(ActorToTalk actor)
    {
        actor.QuestActor.ReleaseInteraction();
        ContinueAfter(actor.Character.PlayDialogue(actor.Text, Character.LookAtTarget.Player), () =>
        {
            foreach (var (subtask, other) in Checklist.Zip(_actorsToTalk)) subtask.Completed |= other.IsAsked;
            actor.Action?.Invoke();
            if (_actorsToTalk.All(other => other.IsAsked)) SetTaskCompleted();
        });
    }
}

public sealed class ActorToTalk
{
    [Authored] private LocalizedString? _label;
    [Authored] private LocalizedString _text = null!;

    [Authored] public QuestActorState QuestActor { get; private set; } = null!;
    [Authored] public Character Character { get; private set; } = null!;

    /// <summary>Runs once the character has answered.</summary>
    [Authored] public ActionList? Action { get; private set; }

    /// <summary>The line of the checklist: the character's name unless another is given.</summary>
    public string Label => _label?.Value ?? Character.Name;

    public string Text => _text.Value;
    public bool IsAsked => QuestActor.InteractionState == InteractionState.None;
}
