namespace Core.Scripts.Runtime.Players;

public static class StuffSlotTypeExtension
{
    /// <summary>The inventory group of the items that fit a slot, such as "hat-items".</summary>
    public static string GetInventoryGroupKey(this StuffSlotType type) => $"{type.ToString().ToLowerInvariant()}-items";

    public static string GetTranslationKey(this StuffSlotType type) => type.GetInventoryGroupKey();

    public static string GetTranslation(this StuffSlotType type) =>
        Application.Current.Translations.Get(type.GetTranslationKey());
}
