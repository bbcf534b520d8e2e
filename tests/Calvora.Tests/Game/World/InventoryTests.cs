/*
 * Follows the amounts InventoryData keeps by group and key. Two listeners write into one list, so
 * the closing comparison covers content, order and unwanted events together.
 */
using Core.Scripts.Runtime.Core;

namespace Calvora.Tests.Game.World;

public sealed class InventoryTests
{
    [Fact]
    public void EveryStoredCountIsAnnouncedAndNothingElse()
    {
        var inventory = new InventoryData();
        var heard = new List<string>();
        inventory.Changed += (_, e) => heard.Add($"{e.Group}/{e.Key} {e.OldAmount}>{e.CurrentAmount}");
        inventory.Cleared += (_, e) => heard.Add($"cleared {e.Group}");

        inventory.Put("figs", 0, "");
        Assert.False(inventory.Has("figs") || inventory.HasAny("default"));
        inventory.Put("figs", 3);
        // Taking 5 from 3 stops at 0, and the key stays listed.
        inventory.Remove("figs", 5);
        Assert.Equal(["figs"], inventory.GetAll("default").Keys);
        inventory.Remove("nuts", 1);
        // Writing to the returned dictionary does not reach the store: the next Put is announced
        // from 0, not 1.
        inventory.GetAll("helps")["clue"] = 1;
        inventory.Put("clue", 2, "helps");
        inventory.Clear("clue", "helps");
        inventory.Clear("clue", "helps");
        inventory.ClearAll();

        Assert.Equal(
            "default/figs 0>0, default/figs 0>3, default/figs 3>0, helps/clue 0>2, helps/clue 2>0, cleared all",
            string.Join(", ", heard));
        Assert.Empty(inventory.GetAll("default"));
    }
}
