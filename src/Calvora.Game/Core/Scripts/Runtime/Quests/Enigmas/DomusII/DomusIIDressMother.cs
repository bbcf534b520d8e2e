/*
 * Runs Mother's change of clothes as a quest step. Enter sets the dress flag and raises the event
 * that makes MotherOutfit animate her, then completes the step once the player has been held for
 * the authored time. Restoring a state sets only the flag, so nothing is animated.
 */
using Core.Scripts.Lib;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>Mother changes into her dress, while the player is held.</summary>
public sealed class DomusIIDressMother : QuestStep
{
    [Authored] private DomusIIMotherOutfitState _motherOutfitState = null!;
    [Authored] private float _motherChangeAnimationTime;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _motherOutfitState.ChangeMotherDress();
        CompleteAfter(Player.Instance.HoldDuring(async () => await ZoruVivi.Delay(_motherChangeAnimationTime)));
    }

    public override string GetStepName() => "Changement de robe";

    public override void SetFinalState(QuestContext ctx) => _motherOutfitState.SetMotherDressed();

    public override void SetDefaultState(QuestContext ctx) => _motherOutfitState.ResetMotherDress();
}
