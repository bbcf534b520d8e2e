using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;

/// <summary>Find the perfect recipe. A search that a loaded game resumes keeps its recipe.</summary>
public sealed class PistrinumEnigmaTask : QuestTask
{
    [Authored] private PistrinumEnigmaState _pistrinumEnigmaState = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        // Here and not in the bakery's manager, which does not exist while the player is elsewhere.
        if (!_pistrinumEnigmaState.IsRunning) _pistrinumEnigmaState.SetToDefaultState();
        _pistrinumEnigmaState.IsRunning = true;
        _pistrinumEnigmaState.EnigmaCompleted += OnEnigmaCompleted;
    }

    public override void Exit()
    {
        base.Exit();
        _pistrinumEnigmaState.EnigmaCompleted -= OnEnigmaCompleted;
    }

    public override string GetStepName() => "Enigme du Pistrinum";

    public override void SetFinalState(QuestContext ctx)
    {
        _pistrinumEnigmaState.IsRunning = false;
        _pistrinumEnigmaState.CompleteEnigma();
    }

    public override void SetDefaultState(QuestContext ctx) =>
        _pistrinumEnigmaState.EnigmaCompleted -= OnEnigmaCompleted;

    private void OnEnigmaCompleted(object? sender, EventArgs e) => OnCompleted();
}
