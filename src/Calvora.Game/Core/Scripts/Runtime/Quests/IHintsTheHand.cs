using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// A step under way that knows what the thing in the hero's hand is for: a press that finds nothing to use says that,
/// rather than a word about rolling when nothing in sight could be rolled into.
/// </summary>
public interface IHintsTheHand
{
    /// <summary>What the hero says of the held item at a press that reaches nothing, or none to say the usual.</summary>
    LocalizedString? HintFor(Item held);

    /// <summary>The hint of the first step under way in some quest that has one for the item.</summary>
    static LocalizedString? For(Item held)
    {
        foreach (var quest in QuestList.Shared.Quests)
        {
            if (quest.Step is { IsActive: true } and IHintsTheHand step && step.HintFor(held) is { } hint) return hint;
        }

        return null;
    }
}
