using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Won by the shovel in the right slot; lost by a wrong one, the danger zone or the clock.</summary>
public sealed class SauvetageStallianusTask : SauvetageTask
{
    private const float OutcomeDelay = 1;

    [Authored] private ShovelSlotsData _data = null!;
    [Authored] private Zone _deathZone = null!;

    /// <summary>Why stepping on the cracked stairs failed the rescue, on the card that turns the hour back.</summary>
    [Authored] private TextKey _crackedStairsCause;

    /// <summary>Why the shovel under a wrong beam failed the rescue, on the card that turns the hour back.</summary>
    [Authored] private TextKey _wrongBeamCause;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _data.ShovelInserted += OnShovelInserted;
        _deathZone.EnterInZone += OnCrackedStairs;
    }

    public override void Exit()
    {
        base.Exit();
        _data.ShovelInserted -= OnShovelInserted;
        _deathZone.EnterInZone -= OnCrackedStairs;
    }

    public override bool Needs(Item item) => item == _data.GoodItem;

    public override void SetFinalState(QuestContext ctx)
    {
        InventoryData.Shared.Remove(_data.GoodItem);
        _data.SlotDeactivatable.IsDisabled = true;
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        _data.SlotDeactivatable.Reset();
        _deathZone.Reset();
    }

    public override IEnumerable<string> Faults(Quest quest)
    {
        foreach (var fault in base.Faults(quest)) yield return fault;
        if (_crackedStairsCause.IsEmpty) yield return "needs a cracked-stairs cause, to say why the stairs failed it";
        if (_wrongBeamCause.IsEmpty) yield return "needs a wrong-beam cause, to say why a wrong beam failed it";
    }

    protected override void OnTimeOut(object? sender, EventArgs e) => Fail(TimeOutCause);

    private void OnCrackedStairs(object? sender, EventArgs e) => Fail(_crackedStairsCause);

    private void Fail(TextKey cause)
    {
        _data.SlotDeactivatable.IsDisabled = true;
        PlayLooseSequence(cause);
    }

    private void OnShovelInserted(object? sender, ShovelInsertedEventArgs e)
    {
        _data.SlotDeactivatable.IsDisabled = true;
        ContinueAfter(ZoruVivi.Delay(OutcomeDelay), e.IsGoodSlot ? GotoNextStep : () => PlayLooseSequence(_wrongBeamCause));
    }
}
