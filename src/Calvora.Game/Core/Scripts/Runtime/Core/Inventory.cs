/*
 * Passes each call on to one InventoryData, which holds the counts and raises the change events.
 */
namespace Core.Scripts.Runtime.Core;

/// <summary>The scene's handle on an inventory. Without authored data it keeps a private, empty one.</summary>
public sealed class Inventory : Component
{
    [Authored(Main = true)] private InventoryData? _data;

    /// <summary>
    /// Without authored data, the first read creates an inventory and keeps it, so later calls see
    /// the same counts. It is separate from InventoryData.Shared.
    /// </summary>
    public InventoryData Data => _data ??= new InventoryData();

    public void Put(string key, int amount, string group = InventoryData.DefaultGroup) => Data.Put(key, amount, group);

    public int Get(string key, string group = InventoryData.DefaultGroup) => Data.Get(key, group);

    public Dictionary<string, int> GetAll(string group = InventoryData.DefaultGroup) => Data.GetAll(group);

    /// <summary>
    /// A key reduced to 0 by Remove stays in GetAll but gives false here.
    /// </summary>
    public bool Has(string key, string group = InventoryData.DefaultGroup) => Get(key, group) > 0;

    public bool HasAny(string inventoryGroup) => Data.HasAny(inventoryGroup);

    public void Remove(string key, int amount = 1, string group = InventoryData.DefaultGroup) =>
        Data.Remove(key, amount, group);

    public void Clear(string inventoryGroup) => Data.Clear(inventoryGroup);

    public void Clear(string key, string inventoryGroup) => Data.Clear(key, inventoryGroup);
}
