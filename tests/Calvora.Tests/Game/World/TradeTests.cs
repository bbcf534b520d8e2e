/*
 * Plays through getting, carrying, buying and paying for things, from the player's side. Each test
 * opens its own town, acts through the pilot by using things, talking and answering, then reads
 * the inventory, the worn items or the open dialogue. Prices and purses are chosen together, so
 * the sesters left over tell whether a payment happened, and how often.
 */
using Calvora.Engine.Cameras;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;
using static Calvora.Tests.Game.World.TestTown;

namespace Calvora.Tests.Game.World;

public sealed class TradeTests
{
    /// <summary>
    /// With the 20 sesters the tests hand out, the hat at 15 can be bought and the helmet at 60
    /// cannot.
    /// </summary>
    private const string Stall = Road + """
        - name: hatter
          template: world/vendor
          at: [5, 0.8]
          with:
            { character: characters/clodius, role: roles/merchant, slot: Hat, intro: teleporter.question,
              outro: teleporter.yes, items: [{ item: test/hat, cost: 15 }, { item: test/helmet, cost: 60 }] }
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Things_are_picked_at_once_or_after_their_description_and_hidden_ones_come_back(bool onPhone)
    {
        using var pilot = Open(onPhone, Road + """
            - { name: lamp, template: world/item, at: [5, 1.2], with: { item: test/lamp } }
            - { name: note, template: world/item, at: [5.7, 0], with: { item: test/note } }
            """);
        var lamp = pilot.Find("lamp");
        // Hiding works on the asset, and the object in the scene follows it; unlocking must bring
        // it back or the pilot could not use it below.
        pilot.Asset<Item>("test/lamp").Hide();
        Assert.False(lamp.IsActive);
        pilot.Asset<Item>("test/lamp").Unlock();

        pilot.Use("lamp");
        // The lamp is in hand after the first use; the count of 1 below shows that this further
        // press adds no second one.
        pilot.PressInteract();
        pilot.Use("note");
        pilot.Wait(1);
        // The note has a description, so it is not owned while that is still open.
        Assert.Equal((1, 0), (pilot.Player.Inventory.Get("test/lamp"), pilot.Player.Inventory.Get("test/note")));
        Assert.True(lamp.IsDestroyed && HUDItemDescription.Instance.IsOpen);

        // This press closes the description, and only then does the note reach the inventory.
        pilot.PressInteract();
        pilot.WaitForControl(2);
        Assert.Equal(1, pilot.Player.Inventory.Get("test/note"));
    }

    [Fact]
    public void The_first_holdable_item_owned_is_carried_and_the_next_takes_its_place_once_it_is_put_down()
    {
        using var pilot = Open(Road + """
            - { PlayerHoldableItem: [test/lamp, test/loaf] }
            - { name: oven, template: world/thing, at: [4, 0], ActivableItem: test/loaf }
            - { name: lamp, template: world/item, at: [6, 0], with: { item: test/lamp } }
            - { name: stool, template: world/drop-zone, at: [8, 0], with: { state: test/stool } }
            """);
        var carried = new List<string?>();
        // The oven is used twice to show that a second loaf is not handed out: the count at the
        // end is still 1.
        foreach (string thing in new[] { "oven", "oven", "lamp", "stool" })
        {
            pilot.Use(thing);
            carried.Add(pilot.Player.Stuff.HandSlot.GetItem()?.Id);
        }

        // The order of PlayerHoldableItem decides, not the order of finding: the lamp is listed
        // first and displaces the loaf, and the loaf returns once the stool has taken the lamp.
        Assert.Equal(["test/loaf", "test/loaf", "test/lamp", "test/loaf"], carried);
        Assert.Equal(1, pilot.Player.Inventory.Get("test/loaf"));
    }

    [Fact]
    public void A_picture_runs_its_actions_once_it_is_put_away()
    {
        // The secret starts inactive, so finding it active later proves that onClosed has run.
        using var pilot = Open(Road + """
            - { name: secret, active: false }
            - { name: fresco, template: world/picture, at: [5, 2],
                with: { picture: kit/rooms#fresco-ship, onClosed: secret SetActive true } }
            """);
        pilot.Use("fresco");
        pilot.Wait(1);
        // Both halves must be false: the open picture holds the player, and its action has not run
        // yet.
        Assert.False(pilot.HasControl || pilot.Find("secret").IsActive);

        pilot.Click("image-popup/close");
        pilot.WaitForControl(2);
        Assert.True(pilot.Find("secret").IsActive);
    }

    [Theory]
    [InlineData(5, "yes", "alley", 0)]
    [InlineData(9, "no", "yard", 9)]
    [InlineData(9, null, "yard", 9)]
    public void A_litter_is_paid_and_taken_only_after_a_yes(int purse, string? answer, string scene, int left)
    {
        // Each scene has its own litter, whose id is the gate id that the points use for that
        // scene.
        using var pilot = Open(Road + Litter("here"), ("alley", Road + Litter("there")));
        pilot.Player.Inventory.Put("sesters", purse);
        pilot.Talk("litter");
        pilot.Answer("target");
        // Two points are listed but one button is shown: the place the player is already in is not
        // offered.
        Assert.Single(pilot.Dialogue!.ActionButtons);
        pilot.Answer("there");
        // Closing the dialogue without an answer must count as a no, with the purse left at 9.
        if (answer is null) pilot.Dialogue!.Close();
        else pilot.Choose(answer);

        pilot.Settle();
        Assert.Equal((scene, left), (pilot.App.Scenes.Name, pilot.Player.Inventory.Get("sesters")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_look_is_paid_once_and_trying_others_on_changes_nothing_for_good(bool onPhone)
    {
        using var pilot = Open(onPhone, Stall);
        var (stuff, lasting) = (pilot.Player.Stuff, (Item?)null);
        // Keeps the last item put on for good; previews pass by without changing it.
        stuff.StuffChanged += (_, e) => lasting = e.IsPreview ? lasting : e.Item;
        pilot.Player.Inventory.Put("sesters", 20);
        pilot.Talk("hatter");
        // Only the third choice is disabled, as 20 sesters do not cover the helmet's 60.
        Assert.Equal([false, false, true, false],
            pilot.Dialogue!.ActionButtons.Select(button => button.Action.IsDisabled));
        pilot.Answer("test/hat");

        pilot.Talk("hatter");
        // Selecting only tries the bare head on, which empties the slot for now; answering would
        // settle it.
        pilot.Select("base");
        Assert.False(stuff.HatSlot.HasItem());
        pilot.Answer("quit");
        pilot.Talk("hatter");
        pilot.Dialogue!.Close();
        pilot.Settle();
        // The fitting was left once by quitting and once by closing the dialogue, and the bought
        // hat is back on.
        Assert.Equal(("test/hat", "test/hat"), (stuff.HatSlot.GetItem()?.Id, lasting?.Id));

        pilot.Talk("hatter");
        // Answering, unlike selecting, takes the hat off for good, so the listener hears null.
        pilot.Answer("base");
        Assert.Null(lasting);
        pilot.Talk("hatter");
        pilot.Answer("test/hat");
        // The hat was chosen twice but paid for once: 20 - 15 = 5.
        Assert.Equal(("test/hat", 5), (lasting?.Id, pilot.Player.Inventory.Get("sesters")));
        // The walk succeeds only if the last fitting has given the player back control.
        pilot.WalkTo(new Vector2(9, 0));
    }

    [Fact]
    public void A_fault_in_the_middle_of_a_fitting_still_gives_back_the_view_and_the_stick()
    {
        // Run as a phone, because the on-screen joystick is one of the two things that must come
        // back.
        using var pilot = Open(onPhone: true, Stall);
        pilot.Player.Inventory.Put("sesters", 20);
        pilot.Talk("hatter");
        var closeUp = pilot.Find("hatter/fitting-camera").Require<VirtualCamera>();
        // During a fitting the close-up camera outranks others with priority 100 and the joystick
        // is hidden.
        Assert.Equal((100, false), (closeUp.CameraPriority, HUDJoystick.Instance.Entity.IsActive));

        pilot.Player.Stuff.StuffChanged += (_, e) =>
        {
            // Previews pass, so the fault strikes only when the purchase is put on, with the
            // fitting still open.
            if (!e.IsPreview) throw new InvalidOperationException("an equipment listener failed");
        };
        // The pilot reports the listener's exception as a RouteFailure that carries its message.
        Assert.Contains("an equipment listener failed", Assert.Throws<RouteFailure>(() => pilot.Answer("test/hat")).Message);

        Assert.Equal((0, true), (closeUp.CameraPriority, HUDJoystick.Instance.Entity.IsActive));
    }

    /// <summary>
    /// Both scenes list the same two points; only the id differs, and it must match one of the
    /// targetGateId values for the other litter to lead here.
    /// </summary>
    private static string Litter(string id) => $$"""
        - name: litter
          template: world/teleporter
          at: [6, 0]
          with:
            id: {{id}}
            character: characters/clodius
            points:
              - { place: test/yard, targetName: places.forum, targetGateId: here }
              - { place: test/alley, targetName: places.river, targetGateId: there }
        """;
}
