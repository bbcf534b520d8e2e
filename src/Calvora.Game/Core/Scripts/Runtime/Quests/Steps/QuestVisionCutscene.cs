using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Sundials;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Shows a vision for the first time and unlocks it. The quest goes on once the film has started.</summary>
public sealed class QuestVisionCutscene : QuestStep
{
    [Authored(Main = true)] private Vision _vision = null!;

    /// <summary>The quest goes on only once the film has ended, for a story that has more to show.</summary>
    [Authored] private bool _waitForEnd;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        CompleteAfter(Player.Instance.HoldDuring(() => Sundial.Instance.PlayVision(_vision, standalone: true)), () =>
        {
            _vision.Unlock();
            if (_waitForEnd) CompleteAfter(Sundial.Instance.GetPlayingVisionAwaiter());
            else OnCompleted();
        });
    }

    public override string GetStepName() => "Lancement d'une cutscene d'une vision";

    public override void SetFinalState(QuestContext ctx) => _vision.Unlock();

    public override void SetDefaultState(QuestContext ctx) => _vision.ResetToDefault();
}
