namespace Core.Scripts.Runtime.Achievements.Listeners;

/// <summary>Reports each gain of sesters. The award is left to the store, which keeps the total.</summary>
public sealed class SestersAchievementListener(InventoryData playerInventory) : AbstractAchievementListener
{
    public const string SesterStatKey = "Sesters";

    public override string AchievementId => "ACHIEVEMENT_SESTERS";

    public override void Listen() => playerInventory.Changed += OnChanged;

    public override void Unlisten() => playerInventory.Changed -= OnChanged;

    private void OnChanged(object? sender, InventoryChangedEventArgs e)
    {
        if (e.Key != InventoryData.SestersKey || e.CurrentAmount <= e.OldAmount) return;
        SteamAchievementService.Instance.AddStat(SesterStatKey, e.CurrentAmount - e.OldAmount);
        SteamAchievementService.Instance.StoreStats();
    }
}
