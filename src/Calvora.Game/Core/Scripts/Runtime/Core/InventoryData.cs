using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Core;

/// <summary>The player's belongings: counts under keys, sorted into named groups.</summary>
public class InventoryData : DataAsset
{
    public const string DefaultGroup = "default";
    public const string SestersKey = "sesters";
    public const string QuickAccessGroup = "quick-access";
    public const string HelpsGroup = "helps";
    public const string LookItemGroup = "look-items";
    public const string PedagogicalElementsGroup = "pedagogical-elements";

    private readonly Dictionary<string, Dictionary<string, int>> _inventory = [];
    private IReadOnlyList<Item>? _allItems;

    /// <summary>Raised after a count was stored or a key removed.</summary>
    public event EventHandler<InventoryChangedEventArgs>? Changed;

    /// <summary>Raised after a group, or everything, was emptied; the lost keys raise nothing of their own.</summary>
    public event EventHandler<InventoryClearedEventArgs>? Cleared;

    /// <summary>The player's inventory, shared by every scene.</summary>
    public static InventoryData Shared => Application.Current.Assets.Load<InventoryData>("game/inventory");

    /// <summary>Every named item of the game, held or not.</summary>
    public IReadOnlyList<Item> AllItems => _allItems ??= [.. Application.Current.Assets.All<Item>()];

    public void Put(Item item) => Put(item.Id, 1, item.InventoryGroup);

    public void Put(string key, int amount, string? group = DefaultGroup)
    {
        group = OrDefault(group);
        if (!_inventory.TryGetValue(group, out var counts)) _inventory[group] = counts = [];
        var old = counts.GetValueOrDefault(key);
        counts[key] = old + amount;
        OnChanged(new InventoryChangedEventArgs(key, group, old + amount, old));
    }

    public int Get(string key, string? group = DefaultGroup) => Count(key, OrDefault(group));

    public bool Has(string key, string group = DefaultGroup) => Count(key, group) > 0;

    public bool Has(Item item) => Has(item.Id, item.InventoryGroup);

    /// <summary>The group's live counts; for an absent group, an empty map that is not kept.</summary>
    public Dictionary<string, int> GetAll(string group) => _inventory.GetValueOrDefault(group) ?? [];

    public bool HasAny(string inventoryGroup) => GetAll(inventoryGroup).Values.Sum() > 0;

    public void Remove(Item item) => Remove(item.Id, 1, item.InventoryGroup);

    /// <summary>Takes an amount, never going below 0. The key stays; an absent key raises nothing.</summary>
    public void Remove(string key, int amount, string? group = DefaultGroup)
    {
        group = OrDefault(group);
        if (!_inventory.TryGetValue(group, out var counts) || !counts.TryGetValue(key, out var old)) return;
        counts[key] = old >= amount ? old - amount : 0;
        OnChanged(new InventoryChangedEventArgs(key, group, counts[key], old));
    }

    public void Clear(string inventoryGroup = DefaultGroup)
    {
        if (!_inventory.TryGetValue(inventoryGroup, out var counts)) return;
        counts.Clear();
        OnCleared(new InventoryClearedEventArgs(inventoryGroup));
    }

    public void Clear(string key, string? group)
    {
        group = OrDefault(group);
        if (_inventory.TryGetValue(group, out var counts) && counts.Remove(key, out var old))
            OnChanged(new InventoryChangedEventArgs(key, group, 0, old));
    }

    public void ClearAll()
    {
        _inventory.Clear();
        OnCleared(new InventoryClearedEventArgs("all"));
    }

    protected virtual void OnChanged(InventoryChangedEventArgs e) => Changed?.Invoke(this, e);

    protected virtual void OnCleared(InventoryClearedEventArgs e) => Cleared?.Invoke(this, e);

    private int Count(string key, string group) =>
        _inventory.TryGetValue(group, out var counts) ? counts.GetValueOrDefault(key) : 0;

    private static string OrDefault(string? group) => string.IsNullOrEmpty(group) ? DefaultGroup : group;
}

public sealed record InventoryChangedEventArgs(string Key, string Group, int CurrentAmount, int OldAmount);

public sealed record InventoryClearedEventArgs(string Group);
