/*
 * Sends the quest to one of two steps, by what the condition says when JumpStep reads Destination
 * on entry. Destinations lists both, so Faults checks both branches.
 */
namespace Core.Scripts.Runtime.Quests.Steps;

public sealed class QuestConditionalStep : JumpStep
{
    [Authored] private QuestStepConditionResult _condition = null!;
    [Authored] private string _correctStep = null!;
    [Authored] private string _wrongStep = null!;

    public override IEnumerable<string> Destinations => [_correctStep, _wrongStep];
    protected override string Destination => _condition.IsGood ? _correctStep : _wrongStep;

    public override string GetStepName() => "Tâche: Conditionnelle";
}
