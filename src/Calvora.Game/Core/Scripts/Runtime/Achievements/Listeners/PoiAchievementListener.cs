/*
 * Reports the achievement when a change in the inventory's pedagogical group leaves at least as
 * many entries there as the number given at construction.
 */
namespace Core.Scripts.Runtime.Achievements.Listeners;

/// <summary>Reading as many lessons as the map has markers.</summary>
public sealed class PoiAchievementListener(int nbrPointsOfInterest, InventoryData playerInventory)
    : AbstractAchievementListener
{
    public override string AchievementId => "ACHIEVEMENT_POINT-OF-INTEREST";

    public override void Listen() => playerInventory.Changed += OnChanged;

    public override void Unlisten() => playerInventory.Changed -= OnChanged;

    private void OnChanged(object? sender, InventoryChangedEventArgs e)
    {
        // The group is tested first, so changes elsewhere never report, even with the goal met.
        if (e.Group == InventoryData.PedagogicalElementsGroup
            && playerInventory.GetAll(e.Group).Count >= nbrPointsOfInterest)
        {
            TriggerAchievement();
        }
    }
}
