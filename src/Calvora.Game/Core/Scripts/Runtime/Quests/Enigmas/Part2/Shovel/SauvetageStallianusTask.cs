using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Won by the shovel in the right slot; lost by a wrong one, the danger zone or the clock.</summary>
public sealed class SauvetageStallianusTask : SauvetageTask
{
    private const float OutcomeDelay = 1;

    [Authored] private ShovelSlotsData _data = null!;
    [Authored] private Zone _deathZone = null!;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _data.ShovelInserted += OnShovelInserted;
        _deathZone.EnterInZone += Fail;
    }

    public override void Exit()
    {
        base.Exit();
        _data.ShovelInserted -= OnShovelInserted;
        _deathZone.EnterInZone -= Fail;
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

    protected override void OnTimeOut(object? sender, EventArgs e) => Fail(sender, e);

    private void Fail(object? sender, EventArgs e)
    {
        _data.SlotDeactivatable.IsDisabled = true;
        PlayLooseSequence();
    }

    private void OnShovelInserted(object? sender, ShovelInsertedEventArgs e)
    {
        _data.SlotDeactivatable.IsDisabled = true;
        ContinueAfter(ZoruVivi.Delay(OutcomeDelay), e.IsGoodSlot ? GotoNextStep : PlayLooseSequence);
    }
}
