/*
 * Sends the quest to one fixed step; JumpStep makes the jump on entry and checks the id in Faults.
 */
namespace Core.Scripts.Runtime.Quests.Steps;

public sealed class QuestFlowGoTo : JumpStep
{
    [Authored(Main = true)] private string _step = null!;

    public override IEnumerable<string> Destinations => [_step];
    protected override string Destination => _step;

    public override string GetStepName() => "Tâche: Flow Go To";
}
