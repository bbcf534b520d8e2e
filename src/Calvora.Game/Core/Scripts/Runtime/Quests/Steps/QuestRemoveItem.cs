using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Steps;

public sealed class QuestRemoveItem : InstantStep
{
    [Authored(Main = true)] private Item _item = null!;

    public override string GetStepName() => "Enlever un objet";

    public override void SetFinalState(QuestContext ctx) =>
        InventoryData.Shared.Remove(_item.Id, 1, _item.InventoryGroup);
}
