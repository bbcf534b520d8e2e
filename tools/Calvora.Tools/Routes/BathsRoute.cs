/*
 * Plays the baths quest from Stallianus's first talk to his reward, then looks at the running
 * water and tries on a belt. Sandals come first, then the five lost things are picked up, offered
 * room by room through Hold and Offer, and the pipes are turned along Chain. The quest's stages,
 * the hero's hand slot and the plumbing state are checked along the way. The order is fixed: the
 * padlocks are tried before sorting, because sorting the last thing brings the pipes stage.
 */
using Calvora.Engine.Animation;
using Calvora.Engine.Animation.Rigs;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Enigmas.Thermes;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.UI.Equipment;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tools.Routes;

/// <summary>Cold water: scorched feet, five lost things (two of them tried in the wrong room), and the pipes.</summary>
public sealed class BathsRoute : Route
{
    /// <summary>The fewest turns that lay the chain, in the order the water runs.</summary>
    private static readonly (int Row, int Column, int Turns)[] Chain =
        [(1, 0, 1), (0, 0, 3), (0, 1, 1), (0, 2, 1), (0, 3, 1), (1, 3, 2), (2, 5, 1), (3, 5, 3)];

    public override void Start(Pilot pilot) =>
        pilot.StartFrom(SavedGame.AfterTheOmen("thermes", new Vector2(-20, 0), 1));

    public override void Play(Pilot pilot)
    {
        pilot.TravelTo("thermes");
        pilot.Talk("stallianus");
        FetchTheSandals(pilot);
        FoldTheEquipment(pilot);
        pilot.Talk("stallianus");
        foreach (var thing in new[] { "towel", "sponge", "ladle", "tunic", "strigil" }) PickUp(pilot, thing);

        TryThePadlocks(pilot);
        Sort(pilot);
        LayThePipes(pilot);

        pilot.Talk("stallianus");
        pilot.Answer("receive");
        pilot.ExpectCompleted("baths");
        WatchTheWaterRun(pilot);
        TryOnABelt(pilot);
    }

    /// <summary>The hero in the equipment panel wears what the hero in the yard wears, down to the bath clogs.</summary>
    private static void ExpectTheFigureDressedAsTheHero(Pilot pilot, string slot)
    {
        var figure = pilot.Find("equipment/hero/figure").Require<RigImage>().Skeleton;
        var worn = pilot.Player.Skeleton.GetSlotSprite(slot);
        // An empty slot fails the check, so a hero and a figure that both wear nothing there do
        // not pass as a match.
        pilot.Expect(worn is not null && figure.GetSlotSprite(slot) == worn, $"the panel's hero to wear the {slot}");
    }

    private static void FoldTheEquipment(Pilot pilot)
    {
        ExpectTheFigureDressedAsTheHero(pilot, "shoe_R");
        pilot.WaitUntil("the quest banner to go", () => !pilot.Find<Notification>().IsVisible, 10);
        pilot.Wait(0.5f);
        pilot.Shot("equipment");
        pilot.Click("equipment/hero/fold");
        pilot.Wait(1.2f);
        pilot.Expect(!pilot.Find("equipment").IsActive, "the equipment panel to fold away");
        pilot.Shot("equipment folded");
        pilot.Click("equipment-opener");
        pilot.Wait(0.5f);
        pilot.Expect(pilot.Find<HUDStuff>().IsDisplayed, "the equipment panel to come back");
    }

    /// <summary>A belt tried on at the stall shows on the panel's hero too, and goes when the hero walks off.</summary>
    private static void TryOnABelt(Pilot pilot)
    {
        // Read before the stall is visited, to tell the belt tried on from the hero's own. The
        // last check needs a belt in the slot too, as an empty one fails.
        var belt = pilot.Player.Skeleton.GetSlotSprite("belt");
        pilot.Talk("outfit-vendor");
        pilot.Select("outfits/belt-shells");
        pilot.Wait(0.5f);
        ExpectTheFigureDressedAsTheHero(pilot, "belt");
        pilot.Expect(pilot.Player.Skeleton.GetSlotSprite("belt") != belt, "the belt to be tried on");
        pilot.Shot("trying on a belt");
        pilot.Answer("quit");
        ExpectTheFigureDressedAsTheHero(pilot, "belt");
    }

    /// <summary>The mended pipe pours into the yard, whether the water came back now or before a reload.</summary>
    private static void WatchTheWaterRun(Pilot pilot)
    {
        pilot.WalkTo(new Vector2(-5.2f, 0));
        // The stream is awaited first and the floor given time after it, because the wet floor is
        // read from the animator's "dry" flag.
        pilot.WaitUntil("the pipe to pour", () => pilot.Find("pipe-mouth/stream").IsActive);
        pilot.Wait(2.5f);
        pilot.Expect(!pilot.Find("spilt-water").Require<Animator>().GetBool("dry"), "the yard's floor to be wet");
        pilot.Shot("water-running");
    }

    /// <summary>Takes a thing in hand from the equipment panel, and speaks to a room's attendant.</summary>
    public static void Offer(Pilot pilot, string thing, string room)
    {
        Hold(pilot, thing);
        pilot.Talk($"{room}-attendant");
    }

    public static void Hold(Pilot pilot, string thing)
    {
        // Clicks only when something else, or nothing, is in hand: an empty slot gives null, which
        // differs from the wanted id.
        if (pilot.Player.Stuff.HandSlot.GetItem()?.Id != $"baths/{thing}") pilot.Click($"{thing} item");
    }

    /// <summary>Turns the water's chain right, tile by tile from the cistern, with a picture once half of it is joined.</summary>
    public static void TurnTheChain(Pilot pilot)
    {
        foreach (var (index, (row, column, turns)) in Chain.Index())
        {
            for (var turn = 0; turn < turns; turn++) pilot.Click($"PipeTile_{row}_{column}");
            // With eight tiles the picture comes at index 4, after the fifth tile, PipeTile_0_3,
            // has been turned.
            if (index == Chain.Length / 2) pilot.Shot("pipes-half-joined");
        }
    }

    private static void FetchTheSandals(Pilot pilot)
    {
        pilot.WalkTo(new Vector2(32, 0));
        // Pushes on without a destination, because the hero is meant to be stopped on the way by a
        // dialogue.
        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the hot floor to stop the hero", () => pilot.Dialogue is not null);
        pilot.Settle();
        pilot.Expect(pilot.IsAt("baths", "sandals"));
        pilot.Use("sandals");
        pilot.Settle();
        pilot.Expect(pilot.IsAt("baths", "feel-heat"), "to be sent into the hot room before reporting on it");
        pilot.WalkTo(new Vector2(38, 0));
        pilot.Settle();
        pilot.Expect(pilot.IsAt("baths", "report-heat"));
    }

    private static void PickUp(Pilot pilot, string thing)
    {
        pilot.Use(thing);
        pilot.Click("item-box/confirm");
        pilot.Settle();
    }

    /// <summary>
    /// Must run before Sort. The tile clicked here belongs to Chain, which gives it a single turn
    /// later, so the route also depends on the padlock keeping this click from turning it.
    /// </summary>
    private static void TryThePadlocks(Pilot pilot)
    {
        pilot.Use("pipe-board");
        pilot.Click("all-locked/understood");
        pilot.Click("PipeTile_0_3");
        pilot.Wait(0.6f);
        pilot.Shot("padlock");
        pilot.Click("pipes/close");
        pilot.Settle();
    }

    /// <summary>
    /// Things are handed over in two ways, by speaking to an attendant or by using the stand
    /// itself, and a wrong thing is tried by both: the towel on an attendant, the ladle on a stand.
    /// </summary>
    private static void Sort(Pilot pilot)
    {
        Offer(pilot, "towel", "latrines");
        pilot.Expect(!pilot.Asset<DropZoneState>("baths/latrines-stand").HasItem, "Felix to refuse the towel");
        pilot.Expect(pilot.HasHeard("baths.latrines.wrong"), "Felix to say that the towel is not his");
        Offer(pilot, "sponge", "latrines");
        pilot.Expect(pilot.HasHeard("baths.latrines.thanks"), "one press to hand the sponge over and hear the thanks");

        Hold(pilot, "ladle");
        pilot.Use("changing-stand");
        // Waits for the refusal to open before picturing it, since Settle then clears the dialogue
        // away.
        pilot.WaitUntil("Prisca to refuse the ladle", () => pilot.Dialogue is not null);
        pilot.Wait(0.6f);
        pilot.Shot("wrong-thing");
        pilot.Settle();
        pilot.Expect(pilot.HasHeard("baths.changing.wrong"), "Prisca to say that the ladle is not hers");
        // The refused ladle must not be lost, as it is the last thing handed over, in the hot
        // room.
        pilot.Expect(pilot.Player.Stuff.HandSlot.GetItem()?.Id == "baths/ladle", "the ladle back in hand");
        Offer(pilot, "tunic", "changing");

        Hold(pilot, "towel");
        pilot.Use("cold-stand");
        Offer(pilot, "strigil", "warm");
        Offer(pilot, "ladle", "hot");
        pilot.Expect(pilot.IsAt("baths", "pipes"));
    }

    private static void LayThePipes(Pilot pilot)
    {
        pilot.Use("pipe-board");
        // This tile is not part of Chain, so clicking it does not upset the turns that follow.
        pilot.Click("PipeTile_3_2");
        TurnTheChain(pilot);
        // Checked as soon as the last tile is turned, before the wait for the water window that
        // has to be dismissed.
        pilot.Expect(pilot.Asset<ThermesPlumberState>("baths/plumbing").IsCompleted);
        pilot.Wait(3.2f);
        pilot.Shot("water");
        pilot.Click("water/continue");
        pilot.Settle();
    }
}
