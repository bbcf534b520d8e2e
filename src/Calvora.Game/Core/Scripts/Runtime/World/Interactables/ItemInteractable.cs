using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>An item lying in the world. The description box shows its first picture unless given another.</summary>
public abstract class ItemInteractable : AbstractInteractable, IItem
{
    [Authored(Main = true)] public Item State { get; private set; } = null!;
    [Authored] public Sprite? DescriptionSprite { get; private set; }

    public abstract void Action(string? actionId);

    public abstract bool IsPickable();

    protected override void OnStart()
    {
        // One picture is enough for a thing: an object that is given none shows the item's.
        var view = Entity.GetInChildren<SpriteView>();
        view?.Sprite ??= State.Sprite;
        DescriptionSprite ??= view?.Sprite ?? State.Sprite;
    }
}
