/*
 * Plays the great street's rescues one after another, each as an optional failure followed by a
 * win. A rescue walks on until its step begins, from "e3" for Stallianus to "e7" for Dromo, so the
 * order in Play follows the quest. The winning half fetches what it needs itself, because it must
 * work with or without the failure before it. Small helpers do the levering, digging, dousing and
 * gauge timing.
 */
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

namespace Calvora.Tools.Routes;

/// <summary>
/// The five rescues of the great street. Each can be played alone, from the way to it or from its own save point,
/// with or without failing it first.
/// </summary>
public sealed class StreetRescuesRoute : Route
{
    public const string Street = "decumanus-maximus-eruption";
    private const string Mountain = "mountain";

    public override void Start(Pilot pilot) => pilot.StartFrom(SavedGame.DuringTheEruption(Street, "to-home", 0.95));

    public override void Play(Pilot pilot)
    {
        SaveStallianus(pilot, failFirst: true);
        SaveZavarava(pilot, failFirst: true);
        SaveClodius(pilot, failFirst: true);
        SaveStultus(pilot, failFirst: true);
        SaveDromo(pilot, failFirst: true);
    }

    public static void SaveStallianus(Pilot pilot, bool failFirst = false)
    {
        // The two checks let this start from another scene, from the way home, or from a save
        // already past the house in flames.
        if (pilot.App.Scenes.Name != Street) pilot.TravelTo(Street);
        if (pilot.IsAt(Mountain, "to-home")) pilot.WalkOnTo("home-in-flames", "to-stallianus");
        pilot.WalkOnTo("stallianus-seen", "e3");
        if (failFirst)
        {
            pilot.TakeInHand("broom");
            pilot.Hear("red-beam", "rescue.stallianus.wrong");
            // The broom merely draws a remark; levering the blue beam is what fails the rescue,
            // while the red one wins it.
            pilot.FailBy(Mountain, () => LeverUp(pilot, "blue-beam"));
        }
        pilot.WinBy(() => LeverUp(pilot, "red-beam"));
        pilot.ExpectSaid("rescue.stallianus.farewell");
    }

    public static void SaveZavarava(Pilot pilot, bool failFirst = false)
    {
        pilot.WalkOnTo("zavarava-missed", "e4");
        if (failFirst)
        {
            // Time is spent on the wrong heap first, then the right heap is dug but the garum in
            // hand is refused.
            pilot.FailBy(Mountain, () =>
            {
                pilot.TakeInHand("garum");
                Dig(pilot, "pots");
                pilot.HearOneCalledOut("rescue.zavarava.empty-1", "rescue.zavarava.empty-2", "rescue.zavarava.empty-3");
                DigOutZavarava(pilot);
                pilot.Hear("zavarava", "rescue.zavarava.wrong");
            });
            pilot.ExpectSaid("rescue.zavarava.hint");
        }
        pilot.WinBy(() =>
        {
            // Digs before taking the water, since Zavarava has to be uncovered before anything can
            // be given.
            DigOutZavarava(pilot);
            pilot.TakeInHand("water");
            pilot.Use("zavarava");
        });
        pilot.ExpectSaid("rescue.zavarava.farewell");
    }

    public static void SaveClodius(Pilot pilot, bool failFirst = false)
    {
        pilot.WalkOnTo("clodius-seen", "e5");
        if (failFirst)
        {
            // Goes through the refusals in turn: a basket can't be filled, a basket holds no water
            // for the fire, and an amphora not yet filled is empty.
            pilot.FailBy(Mountain, () =>
            {
                pilot.TakeInHand("basket");
                pilot.HearCalledOut("spout", "rescue.clodius.no-vessel");
                pilot.HearCalledOut("woodpile-1", "rescue.clodius.no-water");
                pilot.TakeInHand("amphora");
                pilot.HearCalledOut("woodpile-1", "rescue.clodius.empty");
            });
        }
        pilot.WinBy(() =>
        {
            pilot.TakeInHand("amphora");
            // The sizes are read once, when the loop below starts, so the biggest fire goes first
            // and later growth doesn't change the order.
            var fires = pilot.App.Scenes.FindAll<SauvetageClodiusFire>().OrderByDescending(fire => fire.Size);
            foreach (var fire in fires) Douse(pilot, fire);
        });
        pilot.ExpectSaid("rescue.clodius.farewell");
    }

    public static void SaveStultus(Pilot pilot, bool failFirst = false)
    {
        pilot.WalkOnTo("stultus-seen", "e6");
        if (failFirst)
        {
            pilot.TakeInHand("mirror");
            pilot.Hear("stultus", "rescue.stultus.wrong");
            pilot.FailBy(Mountain, () =>
            {
                pilot.WalkTo("under-the-wall", until: () => !pilot.IsAt(Mountain, "e6"));
                // Shows that the walk ended because the quest left the step, and not just because
                // the pilot arrived.
                pilot.Expect(!pilot.IsAt(Mountain, "e6"), "the wall to fall");
            });
        }
        pilot.WinBy(() =>
        {
            pilot.TakeInHand("mask");
            pilot.Use("stultus");
        });
        pilot.ExpectSaid("rescue.stultus.farewell");
    }

    public static void SaveDromo(Pilot pilot, bool failFirst = false)
    {
        pilot.WalkOnTo("dromo-seen", "e7");
        pilot.Use("dromo-rescue/rope");
        if (failFirst)
        {
            // A good power followed by an angle between 0.3 and 0.4 misses. The gauges then start
            // over from power, without the rope being used again.
            StopGauge(pilot, "power", accuracy => accuracy > 0.9f);
            StopGauge(pilot, "angle", accuracy => accuracy is > 0.3f and < 0.4f);
        }
        StopGauge(pilot, "power", accuracy => accuracy > 0.9f);
        StopGauge(pilot, "angle", accuracy => accuracy > 0.9f);
        // The farewell and the departure are awaited separately, so the rescue counts as over only
        // once Dromo's entity is inactive.
        pilot.ListenUntil("Dromo to come down", () => pilot.HasHeard("rescue.dromo.farewell"), 30);
        var dromo = pilot.Find("dromo-rescue/dromo");
        pilot.ListenUntil("Dromo to leave", () => !dromo.IsActive);
    }

    /// <summary>
    /// Fetches the shovel on each call, so a second try doesn't depend on what is in hand after a
    /// failure.
    /// </summary>
    public static void LeverUp(Pilot pilot, string beam)
    {
        FetchTheShovel(pilot);
        pilot.Use(beam);
    }

    /// <summary>Takes the shovel upstairs and comes back down with it to the foot of the safe stairs.</summary>
    public static void FetchTheShovel(Pilot pilot)
    {
        // The shortest way, up and down, would be by the cracked stairs.
        var footOfTheStairs = new Vector2(30, 0);
        pilot.WalkTo(footOfTheStairs);
        pilot.TakeInHand("shovel");
        pilot.WalkTo(footOfTheStairs);
    }

    private static void Dig(Pilot pilot, string litter)
    {
        var heap = pilot.Find($"zavarava-rescue/{litter}/heap").Require<RubbleBase>();
        pilot.Approach(heap);
        // Digging goes on only while the button is held, so it is kept down through the screenshot
        // and released once the heap is cleared.
        pilot.HoldInteract(true);
        pilot.Wait(1.2f);
        pilot.Shot("digging");
        pilot.WaitUntil("the heap to be cleared", () => heap.IsCleared, 5);
        pilot.HoldInteract(false);
    }

    public static void DigOutZavarava(Pilot pilot)
    {
        Dig(pilot, "feathers");
        pilot.Shown("zavarava-rescue/zavarava");
    }

    private static void Douse(Pilot pilot, SauvetageClodiusFire fire)
    {
        // A fire may take several pourings. Each turn first checks that the rescue hasn't been
        // lost, then refills only if the amphora is empty, so one filling can serve more than one
        // turn.
        while (!fire.IsPutOut)
        {
            pilot.Expect(pilot.IsAt(Mountain, "e5"), "the fires to be held back");
            if (SauvetageClodiusTask.Amphora.IsEmpty) pilot.Use("spout");
            pilot.Use(fire);
            pilot.Wait(0.3f);
            pilot.Shot("dousing");
            pilot.Wait(0.3f);
        }
    }

    /// <summary>
    /// The test is polled against the moving gauge and the press follows at once, so a narrow range
    /// still has to be hit within five seconds. The last wait proves that the press was taken.
    /// </summary>
    private static void StopGauge(Pilot pilot, string name, Func<float, bool> when)
    {
        var gauge = pilot.Find($"dromo-rescue/power-bars/{name}").Require<SanumCorpusPowerBar>();
        pilot.ListenUntil($"the {name} gauge", () => gauge.IsRunning, 30);
        pilot.Wait(0.5f);
        pilot.WaitUntil("the right moment", () => when(gauge.Accuracy), 5);
        pilot.Shot(name);
        if (pilot.HasTouchControls) pilot.ClickAt(gauge.Entity.WorldPosition);
        else pilot.PressInteract();
        pilot.WaitUntil("the gauge to stop", () => !gauge.IsRunning, 1);
    }
}
