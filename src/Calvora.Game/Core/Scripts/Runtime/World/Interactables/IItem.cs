using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>Something that the item description box can show.</summary>
public interface IItem
{
    Item State { get; }
    Sprite? DescriptionSprite { get; }

    /// <summary>Run when the player confirms one of the box's actions.</summary>
    void Action(string? actionId);

    /// <summary>Whether the box offers an action.</summary>
    bool IsPickable();
}
