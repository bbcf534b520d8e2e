using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Dig a man out of the right heap, then hand him what he needs. A wrong heap only costs time.</summary>
public sealed class SauvetageVozovudazTask : SauvetageItemTask
{
    private const float StandUpDelay = 2;

    [Authored] private List<LocalizedString> _wrongRubbleDialogues = null!;
    [Authored] private SauvetageVozovudazRubble _rubbles = null!;
    [Authored] private Deactivatable _rubblesControl = null!;
    [Authored] private Cutscene _standUpCutscene = null!;

    /// <summary>
    /// Why the time ran out on him still buried, on the card that turns the hour back: that failure restarts at once,
    /// with none of the failure steps that would otherwise say so.
    /// </summary>
    [Authored] private TextKey _stillBuriedCause;

    /// <summary>Off for as long as he is buried.</summary>
    [Authored] private Deactivatable _vozovudaz = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _rubbles.Cleared += OnRubbleCleared;
        _rubblesControl.IsDisabled = false;
    }

    public override void Exit()
    {
        base.Exit();
        _rubbles.Cleared -= OnRubbleCleared;
    }

    public override void SetFinalState(QuestContext ctx)
    {
        base.SetFinalState(ctx);
        _rubblesControl.IsDisabled = true;
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        base.SetDefaultState(ctx);
        _rubblesControl.Reset();
        _vozovudaz.Reset();
    }

    protected override void OnTimeOut(object? sender, EventArgs e)
    {
        // The failure steps show him, so they cannot play while he is buried.
        if (_vozovudaz.IsDisabled) SauvetageRestarter.Instance.Restart(0, _stillBuriedCause);
        else PlayLooseSequence(TimeOutCause);
    }

    private void OnRubbleCleared(object? sender, RubbleClearedEventArgs e)
    {
        if (!e.IsVozovudaz)
        {
            // Called out, not a window: the clock runs on, and the next heap is to be dug at once.
            HeroCallOut.Say(_wrongRubbleDialogues.GetRandomItem());
            return;
        }
        _rubblesControl.IsDisabled = true;
        ContinueAfter(ZoruVivi.Delay(StandUpDelay), () => _standUpCutscene.Player.Play(
            () => _vozovudaz.IsDisabled = false, blockPlayerInteractions: false));
    }
}
