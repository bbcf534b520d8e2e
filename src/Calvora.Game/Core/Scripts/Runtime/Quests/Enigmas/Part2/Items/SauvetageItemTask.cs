using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>A rescue that is won by handing the friend the right thing.</summary>
public abstract class SauvetageItemTask : SauvetageTask
{
    [Authored] private SauvetageItemToGiveData _sauvetageItemToGiveData = null!;

    /// <summary>What the friend must be handed.</summary>
    public Item GoodItem => _sauvetageItemToGiveData.GoodItem;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _sauvetageItemToGiveData.GoodItemGiven += OnGoodItemGiven;
    }

    public override void Exit()
    {
        base.Exit();
        _sauvetageItemToGiveData.GoodItemGiven -= OnGoodItemGiven;
    }

    public override void SetFinalState(QuestContext ctx) => _sauvetageItemToGiveData.SetFinalState();

    /// <summary>The thing itself, or what the place turns into it, as the fountain wets Mother's scarf.</summary>
    public override bool Needs(Item item) =>
        item == GoodItem || App.Scenes.FindAll<ItemExchange>().Exists(exchange => exchange.Turns(item, GoodItem));

    protected virtual void OnGoodItemGiven(object? sender, EventArgs e) => GotoNextStep();
}
