using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Sends characters to targets. It waits neither for their delays nor for their arrival.</summary>
public sealed class QuestSetup : QuestStep
{
    [Authored(Main = true)] private QuestSetupTarget[] _targets = [];
    private readonly List<Timer> _countdowns = [];

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        foreach (var target in _targets)
        {
            if (target.Delay > 0) SetupLater(target);
            else Setup(target);
        }
        OnCompleted();
    }

    public override string GetStepName() => "Déplacement de personnages";

    public override void SetFinalState(QuestContext ctx) => Array.ForEach(_targets, Setup);

    public override void SetDefaultState(QuestContext ctx)
    {
        // They outlive scenes, and would otherwise move the characters of the game being loaded.
        _countdowns.ForEach(countdown => countdown.Remove());
        _countdowns.Clear();
        foreach (var target in _targets)
        {
            target.Actor.SetTarget(null);
            target.Actor.SetMovementState(MovementState.Idle);
        }
    }

    public override IEnumerable<string> Faults(Quest quest) =>
        _targets.Any(target => target.Delay < 0) ? ["has a negative delay"] : [];

    private static void Setup(QuestSetupTarget target)
    {
        target.Actor.SetTarget(target.Target);
        target.Actor.SetMovementState(target.MovementState);
    }

    private void SetupLater(QuestSetupTarget target)
    {
        var countdown = Timer.Create(target.Delay, timer =>
        {
            _countdowns.Remove(timer);
            Setup(target);
        });
        countdown.DontDestroyOnLoad();
        _countdowns.Add(countdown);
    }

    public sealed class QuestSetupTarget
    {
        [Authored] public QuestActorState Actor { get; private set; } = null!;

        /// <summary>Without one, the character goes back to their usual spot.</summary>
        [Authored] public Target? Target { get; private set; }

        /// <summary>In seconds of game time.</summary>
        [Authored] public float Delay { get; private set; }

        [Authored] public MovementState MovementState { get; private set; }
    }
}
