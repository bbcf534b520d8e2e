using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Steps;

public sealed class QuestRemoveItem : InstantStep
{
    [Authored(Main = true)] private Item _item = null!;

    public override string GetStepName() => "Enlever un objet";

    /// <summary>
    /// Takes back only what the quest itself asked for or gave before: anything else is a side errand's object,
    /// which would vanish from the hand with its errand undone.
    /// </summary>
    public override IEnumerable<string> Faults(Quest quest)
    {
        var earlier = quest.Steps.TakeWhile(step => step != this);
        if (!earlier.Any(step => step.ItemsHandedOver.Contains(_item)))
            yield return $"takes {_item.Id}, which no earlier step of the quest asks for or gives";
    }

    public override void SetFinalState(QuestContext ctx) =>
        InventoryData.Shared.Remove(_item.Id, 1, _item.InventoryGroup);
}
