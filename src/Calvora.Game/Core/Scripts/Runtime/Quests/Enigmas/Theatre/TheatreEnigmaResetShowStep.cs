using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>Puts the player and the stage back for another try. It does not wait for the fade.</summary>
public sealed class TheatreEnigmaResetShowStep : QuestStep
{
    [Authored] private Target _target = null!;
    [Authored] private float _fadeDuration = 1;
    [Authored] private TheatreDirectorState _theatreDirector = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        Player.Instance.Teleport(_target, _fadeDuration);
        _theatreDirector.ResetShow();
        OnCompleted();
    }

    public override string GetStepName() => "Reset show";
}
