using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.UI.Equipment;

/// <summary>
/// Checks that a place whose equipment panel shows what is in the hand shows everything that the place puts there: the
/// one thing carried without its "Carrying" entry can be neither seen in the bag nor swapped for another.
/// </summary>
public sealed class HeldItemRule : IContentRule
{
    public void CheckScene(Application app, Findings findings)
    {
        if (app.Scenes.Find<CurrentPlace>() is not { } place) return;
        var panel = app.Scenes.Find<HUDStuff>(includeInactive: true);
        foreach (var holder in app.Scenes.FindAll<PlayerHoldableItem>(includeInactive: true))
        {
            foreach (var item in holder.Items)
            {
                if (panel is null || !panel.ListsAny(place.PlaceData, item.InventoryGroup)) continue;
                if (!panel.Lists(place.PlaceData, item))
                    findings.Add(holder, $"'{item.Id}' is put in the hand, but the equipment panel does not list it here");
            }
        }
    }
}
