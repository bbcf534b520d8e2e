/*
 * Plays the opening scene in the house through a Pilot and checks what happens to the dog's bowl
 * between the kitchen floor, the hero's hand and the dog's place. Each test starts a new game and
 * lets it settle before it acts, then moves time on by hand, since results are read only after the
 * waits. The last two tests share a helper that walks the hero against the front door until he
 * speaks.
 */
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.World;

public sealed class HouseTests
{
    [Fact]
    public void The_dogs_bowl_is_never_carried_into_the_street()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.NewGame();
        pilot.Settle();
        pilot.Use("kitchen-floor");
        Assert.True(pilot.Player.Stuff.HandSlot.HasItem());

        // The route starts with the bowl already in hand, which is the state that must not survive
        // it.
        OpeningRoute.PlayGuardian(pilot);

        Assert.False(pilot.Player.Stuff.HandSlot.HasItem());
    }

    [Fact]
    public void An_empty_spot_is_marked_only_while_something_else_can_be_put_on_it()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.NewGame();
        pilot.Settle();
        bool Marked(string zone) => pilot.Find($"{zone}/spot").Require<SpriteView>().Enabled;
        Assert.True(Marked("kitchen-floor"));
        Assert.False(Marked("dogs-place"));

        pilot.Use("kitchen-floor");
        pilot.Wait(0.1f);
        Assert.False(Marked("kitchen-floor"));
        Assert.True(Marked("dogs-place"));

        // The bowl now belongs on the dog's place, so the marks mirror the start: the spot that
        // holds it shows, the empty one does not.
        pilot.Use("dogs-place");
        pilot.Wait(0.1f);
        Assert.False(Marked("kitchen-floor"));
        Assert.True(Marked("dogs-place"));
    }

    [Fact]
    public void Just_after_the_bowl_is_taken_up_nothing_glows_on_the_kitchen_floor_and_a_second_press_keeps_it_in_hand()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.NewGame();
        pilot.Settle();
        var floor = pilot.Find("kitchen-floor").Require<ItemDropZone>();
        pilot.Use("kitchen-floor");
        pilot.Wait(0.2f);

        // The zone just emptied must not be the current interaction, or the next Space would put
        // the bowl straight back.
        Assert.NotSame(floor, pilot.Player.Interaction.Current);
        pilot.Press(Key.Space);
        pilot.Wait(0.3f);
        Assert.Equal(pilot.Asset<Item>("guardian/bowl"), pilot.Player.Stuff.HandSlot.GetItem());
        Assert.False(pilot.Asset<DropZoneState>("guardian/kitchen-floor").HasItem);
    }

    [Fact]
    public void Presses_at_once_after_the_line_at_the_door_put_the_bowl_down_on_the_spot_there()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.NewGame();
        pilot.Settle();
        pilot.Use("kitchen-floor");
        WalkIntoTheDoor(pilot);

        // A child reads the line out with a press, and goes on pressing as fast as it can.
        for (int press = 0; press < 6; press++)
        {
            // Six presses a quarter of a second apart have to end the line and put the bowl down,
            // and none of those left over may take it up again.
            pilot.Press(Key.Space);
            pilot.Wait(0.25f);
        }

        Assert.False(pilot.Player.Stuff.HandSlot.HasItem());
        Assert.Equal(pilot.Asset<Item>("guardian/bowl"), pilot.Asset<DropZoneState>("guardian/dogs-place").Item);
    }

    [Fact]
    public void The_hero_says_why_the_door_is_shut_once_and_not_again_while_standing_by_it()
    {
        using var pilot = new Pilot(new PilotOptions());
        pilot.NewGame();
        pilot.Settle();
        pilot.Use("kitchen-floor");
        pilot.WalkTo(new Vector2(24.5f, 0.6f));     // the floor takes the bowl back only from a hero who has left it
        pilot.Use("kitchen-floor");
        WalkIntoTheDoor(pilot);
        pilot.Settle();

        // Eight seconds without a key, still beside the door: a line that came back and waited for
        // a press would be open at the check.
        pilot.Wait(8);

        Assert.Null(pilot.Dialogue);
    }

    /// <summary>Holds Right until the hero is stopped at the front door and says why, then lets go.</summary>
    private static void WalkIntoTheDoor(Pilot pilot)
    {
        // The key stays down through the wait because walking against the door brings the line,
        // not a press.
        pilot.Hold(Key.RightArrow);
        pilot.WaitUntil("the hero to be stopped at the door", () => pilot.Dialogue is not null, 30);
        pilot.Release(Key.RightArrow);
        pilot.Wait(0.6f);
    }
}
