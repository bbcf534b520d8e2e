using Core.Scripts.Runtime.Players;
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

    /// <summary>
    /// Said as the shovel is taken upstairs: the way back is the way up, and a child who walks on along the terrace
    /// finds only the stairs that they were told to keep off.
    /// </summary>
    [Authored] private LocalizedString? _wayBackLine;

    /// <summary>Marks the way back down while the shovel is carried upstairs.</summary>
    [Authored] private Deactivatable? _wayBack;

    /// <summary>
    /// World height above the road from which the hero is upstairs, where the way back is to be shown: once down, the
    /// arrow would point back up at a way no longer to be taken.
    /// </summary>
    [Authored] private float _upstairsAbove = 1.5f;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _data.ShovelInserted += OnShovelInserted;
        _deathZone.EnterInZone += OnCrackedStairs;
        InventoryData.Shared.Changed += OnCarried;
    }

    public override void Exit()
    {
        base.Exit();
        _data.ShovelInserted -= OnShovelInserted;
        _deathZone.EnterInZone -= OnCrackedStairs;
        InventoryData.Shared.Changed -= OnCarried;
        _wayBack?.IsDisabled = true;
    }

    public override bool Needs(Item item) => item == _data.GoodItem;

    public override void Update()
    {
        base.Update();
        if (_wayBack is null || Player.InScene is not { } hero) return;
        bool isTheWay = InventoryData.Shared.Has(_data.GoodItem)
            && hero.Entity.WorldPosition.Y > _upstairsAbove;
        if (_wayBack.IsDisabled == isTheWay) _wayBack.IsDisabled = !isTheWay;
    }

    public override void SetFinalState(QuestContext ctx)
    {
        InventoryData.Shared.Remove(_data.GoodItem);
        _data.SlotDeactivatable.IsDisabled = true;
        _wayBack?.IsDisabled = true;
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        _data.SlotDeactivatable.Reset();
        _deathZone.Reset();
        _wayBack?.Reset();
    }

    public override IEnumerable<string> Faults(Quest quest)
    {
        foreach (var fault in base.Faults(quest)) yield return fault;
        if (_crackedStairsCause.IsEmpty) yield return "needs a cracked-stairs cause, to say why the stairs failed it";
        if (_wrongBeamCause.IsEmpty) yield return "needs a wrong-beam cause, to say why a wrong beam failed it";
    }

    protected override void OnTimeOut(object? sender, EventArgs e) => Fail(TimeOutCause);

    private void OnCarried(object? sender, InventoryChangedEventArgs e)
    {
        if (e.Key != _data.GoodItem.Id || e.CurrentAmount <= e.OldAmount) return;
        // Called out, not a window: against the clock, a window to close would hold the walk back.
        if (_wayBackLine is not null) HeroCallOut.Say(_wayBackLine);
    }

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
