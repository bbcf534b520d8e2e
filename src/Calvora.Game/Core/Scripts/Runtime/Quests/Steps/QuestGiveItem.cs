using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Gives an item; never a second time unless <c>allowMultiple</c> is set, so a replay is harmless.</summary>
public sealed class QuestGiveItem : InstantStep
{
    [Authored(Main = true)] private Item _item = null!;
    [Authored] private bool _allowMultiple;
    [Authored] private int _amount = 1;

    public override string GetStepName() => "Donner un objet";

    public override IEnumerable<Item> ItemsHandedOver => [_item];

    public override void SetFinalState(QuestContext ctx)
    {
        var inventory = InventoryData.Shared;
        if (_allowMultiple || !inventory.Has(_item)) inventory.Put(_item.Id, _amount, _item.InventoryGroup);
    }

    public override void SetDefaultState(QuestContext ctx) =>
        InventoryData.Shared.Clear(_item.Id, _item.InventoryGroup);
}
