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
        if (pilot.App.Scenes.Name != Street) pilot.TravelTo(Street);
        if (pilot.IsAt(Mountain, "to-home")) Reach(pilot, "home-in-flames", "to-stallianus");
        Reach(pilot, "stallianus-seen", "e3");
        if (failFirst)
        {
            Take(pilot, "broom");
            Hear(pilot, "red-beam", "rescue.stallianus.wrong");
            pilot.FailBy(Mountain, () => LeverUp(pilot, "blue-beam"));
        }
        pilot.WinBy(() => LeverUp(pilot, "red-beam"));
        ExpectSaid(pilot, "rescue.stallianus.farewell");
    }

    public static void SaveZavarava(Pilot pilot, bool failFirst = false)
    {
        Reach(pilot, "zavarava-missed", "e4");
        if (failFirst)
        {
            pilot.FailBy(Mountain, () =>
            {
                Take(pilot, "garum");
                Dig(pilot, "pots");
                Listen(pilot);
                DigOutZavarava(pilot);
                Hear(pilot, "zavarava", "rescue.zavarava.wrong");
            });
            ExpectSaid(pilot, "rescue.zavarava.hint");
        }
        pilot.WinBy(() =>
        {
            DigOutZavarava(pilot);
            Take(pilot, "water");
            pilot.Use("zavarava");
        });
        ExpectSaid(pilot, "rescue.zavarava.farewell");
    }

    public static void SaveClodius(Pilot pilot, bool failFirst = false)
    {
        Reach(pilot, "clodius-seen", "e5");
        if (failFirst)
        {
            pilot.FailBy(Mountain, () =>
            {
                Take(pilot, "basket");
                Hear(pilot, "spout", "rescue.clodius.no-vessel");
                Hear(pilot, "woodpile-1", "rescue.clodius.no-water");
                Take(pilot, "amphora");
                Hear(pilot, "woodpile-1", "rescue.clodius.empty");
            });
        }
        pilot.WinBy(() =>
        {
            Take(pilot, "amphora");
            var fires = pilot.App.Scenes.FindAll<SauvetageClodiusFire>().OrderByDescending(fire => fire.Size);
            foreach (var fire in fires) Douse(pilot, fire);
        });
        ExpectSaid(pilot, "rescue.clodius.farewell");
    }

    public static void SaveStultus(Pilot pilot, bool failFirst = false)
    {
        Reach(pilot, "stultus-seen", "e6");
        if (failFirst)
        {
            Take(pilot, "mirror");
            Hear(pilot, "stultus", "rescue.stultus.wrong");
            pilot.FailBy(Mountain, () =>
            {
                pilot.WalkTo("under-the-wall", until: () => !pilot.IsAt(Mountain, "e6"));
                pilot.Expect(!pilot.IsAt(Mountain, "e6"), "the wall to fall");
            });
        }
        pilot.WinBy(() =>
        {
            Take(pilot, "mask");
            pilot.Use("stultus");
        });
        ExpectSaid(pilot, "rescue.stultus.farewell");
    }

    public static void SaveDromo(Pilot pilot, bool failFirst = false)
    {
        Reach(pilot, "dromo-seen", "e7");
        pilot.Use("dromo-rescue/rope");
        if (failFirst)
        {
            StopGauge(pilot, "power", accuracy => accuracy > 0.9f);
            StopGauge(pilot, "angle", accuracy => accuracy is > 0.3f and < 0.4f);
        }
        StopGauge(pilot, "power", accuracy => accuracy > 0.9f);
        StopGauge(pilot, "angle", accuracy => accuracy > 0.9f);
        pilot.ListenUntil("Dromo to come down", () => pilot.HasHeard("rescue.dromo.farewell"), 30);
        var dromo = pilot.Find("dromo-rescue/dromo");
        pilot.ListenUntil("Dromo to leave", () => !dromo.IsActive);
    }

    /// <summary>Walks on to a trigger and listens, unless the step that it leads to has begun.</summary>
    private static void Reach(Pilot pilot, string trigger, string step)
    {
        if (pilot.IsAt(Mountain, step)) return;
        var way = pilot.Quest(Mountain).Step;
        pilot.WalkTo(trigger, until: () => pilot.Quest(Mountain).Step != way);
        pilot.Settle();
        pilot.Expect(pilot.IsAt(Mountain, step), $"to be at '{step}'");
    }

    private static void Take(Pilot pilot, string item)
    {
        pilot.Use(item);
        pilot.WaitUntil($"the {item} to be in hand", () =>
            pilot.Player.Stuff.HandSlot.GetItem()?.Id == $"street-rescues/{item}", 2);
        pilot.Wait(1);
        pilot.Shot(item);
    }

    private static void Hear(Pilot pilot, string thing, string line)
    {
        pilot.Use(thing);
        Listen(pilot);
        ExpectSaid(pilot, line);
    }

    private static void Listen(Pilot pilot)
    {
        pilot.WaitUntil("a line", () => pilot.Dialogue is not null, 2);
        pilot.ListenUntil("the line to end", () => pilot.Dialogue is null && pilot.HasControl);
    }

    private static void ExpectSaid(Pilot pilot, string line) => pilot.Expect(pilot.HasHeard(line), $"to hear {line}");

    private static void LeverUp(Pilot pilot, string beam)
    {
        // The shortest way, up and down, would be by the cracked stairs.
        var footOfTheStairs = new Vector2(30, 0);
        pilot.WalkTo(footOfTheStairs);
        Take(pilot, "shovel");
        pilot.WalkTo(footOfTheStairs);
        pilot.Use(beam);
    }

    private static void Dig(Pilot pilot, string litter)
    {
        var heap = pilot.Find($"zavarava-rescue/{litter}/heap").Require<RubbleBase>();
        pilot.Approach(heap);
        pilot.HoldInteract(true);
        pilot.Wait(1.2f);
        pilot.Shot("digging");
        pilot.WaitUntil("the heap to be cleared", () => heap.IsCleared, 5);
        pilot.HoldInteract(false);
    }

    private static void DigOutZavarava(Pilot pilot)
    {
        Dig(pilot, "feathers");
        pilot.Shown("zavarava-rescue/zavarava");
    }

    private static void Douse(Pilot pilot, SauvetageClodiusFire fire)
    {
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

    private static void StopGauge(Pilot pilot, string name, Func<float, bool> when)
    {
        var gauge = pilot.Find($"dromo-rescue/power-bars/{name}").Require<SanumCorpusPowerBar>();
        pilot.ListenUntil($"the {name} gauge", () => gauge.Entity.IsActive, 30);
        pilot.Wait(0.5f);
        pilot.WaitUntil("the right moment", () => when(gauge.Accuracy), 5);
        pilot.Shot(name);
        if (pilot.HasTouchControls) pilot.ClickAt(gauge.Entity.WorldPosition);
        else pilot.PressInteract();
        pilot.WaitUntil("the gauge to stop", () => !gauge.Entity.IsActive, 1);
    }
}
