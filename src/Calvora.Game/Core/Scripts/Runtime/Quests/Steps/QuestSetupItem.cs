using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Sets the state that items have in the world. It gives the player nothing.</summary>
public sealed class QuestSetupItem : InstantStep
{
    [Authored] private List<Item> _items = null!;
    [Authored] private Item.ItemState _state;

    public override string GetStepName() => "Changement d'état d'objets";

    /// <summary>What it puts out in the world for the player to take.</summary>
    public override IEnumerable<Item> ItemsHandedOver =>
        _state is Item.ItemState.Pickable or Item.ItemState.Picked ? _items : [];

    public override void SetFinalState(QuestContext ctx) => _items.ForEach(item => item.SetState(_state));

    public override void SetDefaultState(QuestContext ctx) => _items.ForEach(item => item.Reset());
}
