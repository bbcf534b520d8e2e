/*
 * Pictures the outcome of one button in the item box: the dishes carried on the left, the dish on
 * offer on the right. CauponaDishActionHandler creates one picture for each combine or replace
 * button and calls Setup on it, which reads the inventory at that moment and does not follow later
 * changes.
 */
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>What an action would do: the dishes carried, crossed out if they are dropped, and the new one.</summary>
public sealed class CauponaDishActionUI : Component
{
    private const float YOffset = 100;

    [Authored] private Box _box = null!;
    [Authored] private Entity _actionReplace = null!;
    [Authored] private Entity _actionCombine = null!;
    [Authored] private CauponaDishActionUIItem _cellLeft1 = null!;
    [Authored] private CauponaDishActionUIItem _cellLeft2 = null!;
    [Authored] private CauponaDishActionUIItem _cellRight1 = null!;

    public void Setup(HUDItemDescriptionAction actionButton, string actionID, Sprite itemToPick)
    {
        Entity.SetParent(actionButton.Entity, keepWorld: false);
        _box.Offset = new Vector2(0, -YOffset);

        var combines = actionID == CauponaDishItem.CombineId;
        _actionReplace.SetActive(actionID == CauponaDishItem.ReplaceId);
        _actionCombine.SetActive(combines);
        _cellRight1.Setup(itemToPick, nope: false);

        var carried = CauponaDishItem.Carried();
        Show(_cellLeft1, carried.ElementAtOrDefault(0), nope: !combines);
        // Combining is offered with exactly one dish held, so this cell stays hidden then.
        // Replacing two dishes fills both left cells, each crossed out.
        Show(_cellLeft2, combines ? null : carried.ElementAtOrDefault(1), nope: true);
    }

    private static void Show(CauponaDishActionUIItem cell, CauponaDishItem? dish, bool nope)
    {
        cell.Entity.SetActive(dish is not null);
        if (dish is not null) cell.Setup(dish.IconSprite, nope);
    }
}
