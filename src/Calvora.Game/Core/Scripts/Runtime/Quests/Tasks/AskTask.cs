using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.Quests.Tasks;

/// <summary>Ask each of several characters, in any order.</summary>
public sealed class AskTask : QuestTask
{
    [Authored] private ActorToTalk[] _actorsToTalk = null!;
    private Quest? _quest;

    public override IEnumerable<QuestActorState> Actors =>
        base.Actors.Concat(_actorsToTalk.Select(actor => actor.QuestActor));

    public override QuestSubtask[] GetSubtasks() => [.. _actorsToTalk.Select(actor => new QuestSubtask(actor.Label))];

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _quest = context.Quest;
        foreach (var actor in _actorsToTalk)
            actor.QuestActor.SetInteraction(() => Ask(actor), InteractionState.Dialogue);
    }

    public override string GetStepName() => "Tâche: parler à quelqu'un";

    public override IEnumerable<string> Faults(Quest quest) => base.Faults(quest).Concat(_actorsToTalk
        .Where(actor => actor.PlayedStep is { } step && quest.FindStep(step) is null)
        .Select(actor => $"lets {actor.Character.Name} speak of a step {actor.PlayedStep} that the quest does not have"));

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        foreach (var actor in _actorsToTalk) actor.QuestActor.ReleaseInteraction();
    }

    private void Ask(ActorToTalk actor)
    {
        actor.QuestActor.ReleaseInteraction();
        var line = actor.TextFor(_quest, Save.Shared.CurrentGameData);
        ContinueAfter(actor.Character.PlayDialogue(line, Character.LookAtTarget.Player), () =>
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

    /// <summary>Said instead of the text in a game that was begun past <see cref="PlayedStep"/>.</summary>
    [Authored] private LocalizedString? _textIfNotPlayed;

    [Authored] public QuestActorState QuestActor { get; private set; } = null!;
    [Authored] public Character Character { get; private set; } = null!;

    /// <summary>Runs once the character has answered.</summary>
    [Authored] public ActionList? Action { get; private set; }

    /// <summary>The line of the checklist: the character's name unless another is given.</summary>
    public string Label => _label?.Value ?? Character.Name;

    /// <summary>A step of the quest that the text speaks of, as something the hero did.</summary>
    [Authored] public string? PlayedStep { get; private set; }

    public string Text => _text.Value;

    /// <summary>The text, unless this game never played what it speaks of.</summary>
    public string TextFor(Quest? quest, GameData? game) =>
        PlayedStep is { } step && _textIfNotPlayed is { } other && quest?.WasPlayed(step, game) == false
            ? other.Value
            : Text;
    public bool IsAsked => QuestActor.InteractionState == InteractionState.None;
}
