using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// A step that asks the player to get hold of particular things: the friend's cushion, the rope. A press takes such a
/// thing from a little further off than anything else, even on the move, and never rolls past it.
/// </summary>
public interface INeedsItems
{
    /// <summary>Whether the step, as it stands now, wants the player to take the item.</summary>
    bool Needs(Item item);

    /// <summary>Whether the step under way in some quest wants the player to take the item.</summary>
    static bool IsNeeded(Item item) =>
        QuestList.Shared.Quests.Exists(quest => quest.Step is { IsActive: true } and INeedsItems step && step.Needs(item));
}
