using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>An item rescue that also fails when the player steps into a danger zone.</summary>
public sealed class SauvetageAristoteTask : SauvetageItemTask
{
    /// <summary>Switched on as the rescue begins.</summary>
    [Authored] private Deactivatable _aristoteSauvetageNpcDeactivatable = null!;

    [Authored] private Zone _deathZone = null!;

    /// <summary>Why stepping into the danger failed the rescue, on the card that turns the hour back.</summary>
    [Authored] private TextKey _deathZoneCause;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _aristoteSauvetageNpcDeactivatable.IsDisabled = false;
        _deathZone.EnterInZone += OnDeathZoneEntered;
    }

    public override void Exit()
    {
        base.Exit();
        _deathZone.EnterInZone -= OnDeathZoneEntered;
    }

    public override string GetStepName() => "Sauvetage Aristote";

    public override IEnumerable<string> Faults(Quest quest)
    {
        foreach (var fault in base.Faults(quest)) yield return fault;
        if (_deathZoneCause.IsEmpty) yield return "needs a death-zone cause, to say why the danger failed it";
    }

    public override void SetFinalState(QuestContext ctx)
    {
        base.SetFinalState(ctx);
        _deathZone.IsDisable = true;
    }

    public override void SetDefaultState(QuestContext ctx)
    {
        _aristoteSauvetageNpcDeactivatable.Reset();
        _deathZone.Reset();
    }

    protected override void OnGoodItemGiven(object? sender, EventArgs e)
    {
        _deathZone.IsDisable = true;
        base.OnGoodItemGiven(sender, e);
    }

    private void OnDeathZoneEntered(object? sender, EventArgs e) => PlayLooseSequence(_deathZoneCause);
}
